namespace Morvane.Services;

/// <summary>Draws adverts. The game supplies one, since only it can draw.</summary>
public interface IAdvertPresenter
{
    /// <summary>Puts the card on screen until the showing ends; false when it cannot.</summary>
    bool TryPresent(AdvertShowing showing);
}

/// <summary>Rewarded adverts: cards of the game's own. Callbacks and events run in a later <see cref="GameServices.Poll"/>.</summary>
public sealed class AdvertService
{
    private AdvertShowing? mShowing;

    internal AdvertService()
    {
    }

    public IAdvertPresenter? Presenter { get; set; }

    public bool IsInitialized { get; private set; }

    internal Courier Courier { get; } = new(inBackground: false);

    public void Initialize() => IsInitialized = true;

    /// <summary>Answers with an advert, or with null when the service is not initialised or no unit is named.</summary>
    public void Load(string unit, Action<RewardedAdvert?> done) =>
        Courier.Run(() => IsInitialized && unit.Length > 0 ? new RewardedAdvert(this) : null, done);

    /// <summary>One advert is on screen at a time.</summary>
    internal bool TryPresent(AdvertShowing showing)
    {
        if (mShowing is { HasEnded: false } || Presenter?.TryPresent(showing) != true)
            return false;

        mShowing = showing;
        return true;
    }
}
