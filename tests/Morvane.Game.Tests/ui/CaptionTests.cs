/*
 * A CaptionBinder writes captions into the labels of its panel, which it finds by child positions
 * such as "0/1". The tests check when that happens, what a wrong path does, and how a compound
 * caption orders its words in two languages.
 */
namespace Morvane.Game.Tests;

public sealed class CaptionTests
{
    [Fact]
    public void CaptionsAreWrittenOnceWhenThePanelFirstShowsAndStopAtABrokenPath()
    {
        using var player = Player.Grown();
        Label joined = new(), numbered = new Label().Hidden(), last = new("as laid out");
        var panel = player.Runtime.Spawn(new Widget().Hidden().With(joined.With(numbered), last).Carrying(new FaultyUI()));
        player.Step();
        Assert.Empty(joined.Text);

        panel.Active = true;
        player.Step();
        // The label at "0/0" is written although it is hidden. "0/1" leads nowhere, so an error is
        // logged and the binder stops, which leaves the valid path "1" after it unwritten.
        Assert.Equal(("Yes, No", "7 min", "as laid out"), (joined.Text, numbered.Text, last.Text));
        Assert.Contains(player.Device.Logged, line => line.Level == LogLevel.Error && line.Message.Contains("no text at 0/1"));

        joined.Text = "the owner's";
        panel.Active = false;
        panel.Active = true;
        player.Step();
        Assert.Equal("the owner's", joined.Text);
    }

    [Theory]
    [InlineData("en", "Wand Summon")]
    [InlineData("vi", "Triệu Hồi Trượng")]
    public void ACompoundFollowsTheWordOrderOfTheLanguage(string language, string expected)
    {
        using var player = Player.Grown(new PlayerSetup { Language = language });
        Assert.Equal(expected, Caption.Compound("0", "WeaponType_0", "MainGame_5").Text);
    }

    private sealed class FaultyUI() : CaptionBinder(
        Caption.Joined("0", "Yes", ", ", "No"), Caption.Numbered("0/0", "Minute", 7), ("0/1", "Check"), ("1", "Check"));
}
