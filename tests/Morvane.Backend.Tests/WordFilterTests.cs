namespace Morvane.Backend.Tests;

public sealed class WordFilterTests : ServicesTest
{
    [Fact]
    public void WithoutTheCharacterDatabaseWordsAreStillHiddenAsWrittenAndTheLogSaysSoOnce()
    {
        var warnings = new List<string>();
        var filter = new WordFilter(["shit", "씨발"], warnings.Add, Path.Combine(NewFolder(), "UnicodeData.txt"));

        var heard = new[] { "oh SHIT", "sh\u200Bit", "씨\u200D발 ㅋㅋ" }.Select(line => filter.Hide(line).Replace(ChatLine.FilteredLetter, '*'));
        Assert.Equal(["oh ****", "****", "** ㅋㅋ"], heard);
        Assert.Contains("UnicodeData.txt is missing", Assert.Single(warnings));
    }
}
