using Morvane.Services;

namespace Morvane.Game;

/// <summary>Puts an <see cref="AdvertCard"/> above everything for each showing, the pitches in turn.</summary>
public sealed class AdvertPresenter : IAdvertPresenter
{
    private int mShown;

    public bool TryPresent(AdvertShowing showing)
    {
        var card = Runtime.Current.Spawn(new AdvertCard(mShown++));
        card.ShowCountDown(showing);
        card.Leave.OnClick(showing.Leave);
        card.EveryStep(() =>
        {
            showing.Advance(Time.RealDelta);
            card.ShowCountDown(showing);
        });
        showing.Ended += card.Destroy;
        return true;
    }
}
