namespace Morvane.Game.Tests;

// Beside other tests, whose threads allocate and collect as a player's other threads would: the start's objects come of age all
// the same.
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
