namespace Morvane.Game.Tests;

// Alone: while other tests collect beside it, the collector may see fit to leave the game's objects where they are.
[Collection(nameof(LoadingTests))]
public sealed class LoadingTests : MainSceneTest
{
    [Fact]
    public void WhatTheStartKeepsIsOldOnceTheMainScreenShows()
    {
        // Were it young, the first collections of play would copy it, and hold up their frames for it.
        Begin();

        Assert.All<Widget>([Screen, Screen.Decks, Screen.HeroList], kept => Assert.Equal(GC.MaxGeneration, GC.GetGeneration(kept)));
    }
}

[CollectionDefinition(nameof(LoadingTests), DisableParallelization = true)]
public sealed class LoadingTestsAlone;
