/*
 * Checks how Lang turns language XML into a key table, first on a small inline resource and then
 * on the built one. The Runtime made in the constructor routes log messages to mDevice, where the
 * tests read them, so it must exist before a Lang is created.
 */
namespace Morvane.Game.Tests;

public sealed class LangTests : IDisposable
{
    /// <summary>
    /// English lacks Boss, repeats Stage and has an empty Blank, so one resource covers a missing,
    /// a duplicate and an empty key.
    /// </summary>
    private const string Resource = """
        <Languages>
          <Korean><Stage>스테이지</Stage><Boss>보스</Boss></Korean>
          <English><!-- A note. --><Stage>&lt;b&gt;Stage </Stage><Stage>Level</Stage><Blank /></English>
        </Languages>
        """;

    private readonly HeadlessPlatform mDevice = new();
    private readonly Runtime mGame;

    public LangTests() => mGame = new Runtime(mDevice);

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void AMissingKeyIsLoggedAndNotBorrowedFromAnotherLanguage()
    {
        var english = new Lang(Resource, Languages.English, web: false);

        // The first Stage wins, with its entities decoded and its trailing space kept. Blank and
        // Boss both give an empty string, but only the missing Boss is logged.
        Assert.Equal(["<b>Stage ", "", ""], new[] { "Stage", "Blank", "Boss" }.Select(english.getString));
        Assert.Equal([(LogLevel.Error, "The specified string does not exist: Boss")], mDevice.Logged);
    }

    /// <summary>
    /// English is present in the resource, yet with web set it is not found there and counts as
    /// missing too.
    /// </summary>
    [Theory]
    [InlineData(Languages.Thai, false)]
    [InlineData(Languages.English, true)]
    public void AMissingLanguageIsLoggedAndLeavesTheTableEmpty(string language, bool web)
    {
        Assert.Empty(new Lang(Resource, language, web).Strings);
        Assert.Equal([(LogLevel.Error, $"The specified language does not exist: {language}")], mDevice.Logged);
    }

    [Fact]
    public void TheBuiltResourceHoldsEveryKeyInEveryLanguageWithItsMarksResolved()
    {
        var english = Lang.Load(GameValues.LANGUAGE_ENGLISH).Strings;
        var thai = Lang.Load(GameValues.LANGUAGE_THAILAND).Strings;

        Assert.Equal(english.Keys, thai.Keys);
        Assert.Equal(english.Keys, Lang.Load(GameValues.LANGUAGE_KOREAN).Strings.Keys);
        Assert.Equal(english.Keys, Lang.Load(GameValues.LANGUAGE_VIETNAM).Strings.Keys);
        Assert.Contains(thai.Values, text => text.Contains('\u200B'));
        // The verbatim string means a backslash followed by n, not a line break.
        Assert.DoesNotContain(thai.Values, text => text.Contains('|') || text.Contains(@"\n"));
    }
}
