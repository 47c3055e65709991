/*
 * Checks that WordFilter masks a listed word however its letters are encoded, spares words with
 * other letters, and still works without its character database.
 */
namespace Morvane.Backend.Tests;

public sealed class WordFilterTests : ServicesTest
{
    private static readonly WordFilter Filter = new(["fuck", "Åse", "Ωρα", "cậu", "cafe", "क"], _ => { });

    [Theory]
    [InlineData("fuc\u212A", "****")]
    [InlineData("ｆｕｃ\u212A", "****")]
    [InlineData("\u212Bse", "***")]
    [InlineData("A\u030Ase", "***")]
    [InlineData("\u2126ρα", "***")]
    [InlineData("ca\u0302\u0323u", "***")]
    [InlineData("ca\u0323\u200D\u0302u", "***")]
    [InlineData("\u0958", "*")]
    [InlineData("café", "café")]
    [InlineData("cafe\u0301", "cafe\u0301")]
    [InlineData("A\u030Bse", "A\u030Bse")]
    public void AWordIsFoundInEveryWritingOfItsLettersAndInNoOtherLetters(string said, string heard) =>
        Assert.Equal(heard, Filter.Hide(said).Replace(ChatLine.FilteredLetter, '*'));

    [Fact]
    public void WithoutTheCharacterDatabaseWordsAreStillHiddenAsWrittenAndTheLogSaysSoOnce()
    {
        var warnings = new List<string>();
        var filter = new WordFilter(["shit", "씨발"], warnings.Add, Path.Combine(NewFolder(), "UnicodeData.txt"));

        // The query is lazy, so Hide runs as Assert.Equal walks it; the warnings are checked
        // afterwards to cover all three lines.
        var heard = new[] { "oh SHIT", "sh\u200Bit", "씨\u200D발 ㅋㅋ" }.Select(line => filter.Hide(line).Replace(ChatLine.FilteredLetter, '*'));
        Assert.Equal(["oh ****", "****", "** ㅋㅋ"], heard);
        Assert.Contains("UnicodeData.txt is missing", Assert.Single(warnings));
    }
}
