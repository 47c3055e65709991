namespace Morvane.Game;

/// <summary>Fills the cover's bar at its own pace, then trades the cover for the main screen.</summary>
public sealed class Loading(Image loadingFill, Node mainScreen) : Component
{
    private const double StartDelay = 0.2;
    private const float FillPerFrame = 0.005f;
    private const int MostYoungCollections = 4;

    // A full collection moves all that it keeps up by one generation, so two of them bring even the newest object of age.
    private const int FullCollections = 2;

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

        AgeWhatTheStartKeeps();
        mainScreen.Active = true;
        Node.Active = false;
    }

    /// <summary>
    /// Moves what the start made and keeps to the oldest generation while the full bar still shows: left young, it was copied by the
    /// first collections of play, each of which held up its frame by some 10 ms. A young collection moves what it keeps up by one
    /// generation at most, and at times not at all, more often while other threads are allocating; so the young ones are collected,
    /// which is quicker than a full collection, until an object made now has come of age, and where a few of them have not brought
    /// it there, full collections do.
    /// </summary>
    private static void AgeWhatTheStartKeeps()
    {
        var newest = new object();
        for (var tries = 0; tries < MostYoungCollections && !IsOld(newest); tries++)
            GC.Collect(1);
        for (var tries = 0; tries < FullCollections && !IsOld(newest); tries++)
            GC.Collect();
    }

    private static bool IsOld(object kept) => GC.GetGeneration(kept) == GC.MaxGeneration;
}
