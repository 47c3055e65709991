namespace Morvane.Game;

/// <summary>Fills the cover's bar at its own pace, then trades the cover for the main screen.</summary>
public sealed class Loading(Image loadingFill, Node mainScreen) : Component
{
    private const double StartDelay = 0.2;
    private const float FillPerFrame = 0.005f;

    protected override void OnStart() => Run(Fill());

    private IEnumerable<Wait> Fill()
    {
        // In real time, or an error menu that stops the game this early would stay hidden under the cover.
        var start = Time.RealNow + StartDelay;
        yield return Wait.Until(() => Time.RealNow >= start);

        while (loadingFill.FillAmount < 1)
        {
            loadingFill.FillAmount += FillPerFrame;
            yield return Wait.Frame;
        }

        mainScreen.Active = true;
        Node.Active = false;
    }
}
