/*
 * Tests the test player itself: that a tap reaches only what a user could reach, and that two
 * players in one world share a clock but not a save.
 */
namespace Morvane.Game.Tests;

public sealed class HarnessTests
{
    [Fact]
    public void ATapScrollsToItsButtonAndFailsWhenThatIsCoveredOrHidden()
    {
        using var player = Player.Grown();
        var taps = 0;
        var last = Kit.Button(Tone.Neutral, "Last");
        last.OnClick(() => taps++);
        // The filler is 2000 high in a list of 300, so the button starts out of view and the tap
        // has to scroll.
        player.Runtime.Spawn(Kit.List(new Column().With(new Widget().Sized(200, 2000), last)).At(100, 100, 300, 300));

        player.Tap("Last");
        Assert.Equal(1, taps);

        player.Runtime.Spawn(new Widget("Curtain").Fill().Blocking());
        Assert.Contains("covered by Curtain", Assert.Throws<StepFailure>(() => player.Tap(last)).Message);
        // The curtain still lies on top, so this also shows that hidden is reported before
        // covered.
        last.Active = false;
        Assert.Contains("hidden", Assert.Throws<StepFailure>(() => player.Tap(last)).Message);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void TwoPlayersShareTheTimeButKeepTheirOwnGamesAcrossARestart()
    {
        using var world = new World();
        var first = Player.Grown(new PlayerSetup { World = world });
        var second = Player.New(new PlayerSetup { World = world, Nickname = "Briar" });

        // Only the first player restarts, yet the minute away must show on both clocks.
        first.Restart(away: TimeSpan.FromMinutes(1));

        Assert.Equal(first.Device.Clock.Now, second.Device.Clock.Now);
        Assert.Equal(GrownAccount.Mission, first.Saved.GetPlayerInt(GameValues.PLAYER_DOING_QUEST_NO));
        Assert.Equal(0, second.Saved.GetPlayerInt(GameValues.PLAYER_DOING_QUEST_NO));
    }
}
