namespace Morvane.Game.Tests;

/// <summary>Assertions about what a player is shown.</summary>
internal static class ScreenAssertions
{
    /// <summary>Expects the text of a key, in the player's language, in some label.</summary>
    public static void AssertSees(this Player player, string key, params object[] arguments)
    {
        player.Runtime.MakeCurrent();
        Assert.True(player.Sees(Texts.Format(key, arguments)), $"{key} is not among: {string.Join(" | ", player.VisibleTexts())}");
    }
}
