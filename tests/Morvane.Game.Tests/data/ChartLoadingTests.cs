/*
 * Checks how DBManager loads charts from the server and from the shipped package, and what is left
 * when loading fails. ServeSettings changes the server's answer and ShipOnly replaces the package
 * database; the test then calls a getter, whose bool tells success, and reads the matching
 * dictionary.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class ChartLoadingTests : DataStoreTest
{
    [Fact]
    public void AReloadRefillsTheDictionaryThatReadersHoldInTheServersOrder()
    {
        // Taken before anything is loaded, so the last assertion passes only if each load fills
        // this same object. Key 0 must vanish and the rows must run from 45 down to 1, so the old
        // rows have to be cleared first.
        var held = Store.GameInfoList;
        ServeSettings(Enumerable.Range(0, 46), "old");
        Assert.True(Store.getGameInfoChartList());

        var keys = Enumerable.Range(1, 45).Reverse().ToList();
        ServeSettings(keys, "new");
        Assert.True(Store.getGameInfoChartList());

        Assert.Equal(keys.Select(no => new GameInfo { No = no, Data = "new" }), held.Values);
    }

    [Theory]
    [InlineData("no answer")]
    [InlineData("too few rows")]
    [InlineData("repeated key")]
    [InlineData("missing column")]
    [InlineData("number too large")]
    public void ABadDownloadFailsAndKeepsTheRowsLoadedBefore(string fault)
    {
        ServeSettings(Enumerable.Range(0, 45), "old");
        Store.getGameInfoChartList();
        var rows = ServeSettings(Enumerable.Range(0, 45), "new");
        // Three of the faults sit in the last row, so a loader that stored rows as it read them
        // would already have replaced 44. The number 3000000000 is above the int limit of
        // 2147483647, and 44 rows are one too few.
        Action spoil = fault switch
        {
            "no answer" => Served.Clear,
            "too few rows" => () => rows.RemoveAt(0),
            "repeated key" => () => rows[^1]["No"] = "0",
            "missing column" => () => rows[^1].Remove("Data"),
            _ => () => rows[^1]["No"] = "3000000000",
        };
        spoil();

        Assert.False(Store.getGameInfoChartList());
        Assert.Equal(Enumerable.Repeat("old", 45), Store.GameInfoList.Values.Select(row => row.Data));
    }

    [Fact]
    public void ShippedChartsComeFromThePresentPackageWhateverTheirLength()
    {
        ShipOnly("create table HeroInfo (HeroNo integer, Strike integer); insert into HeroInfo values (0, 1)");
        Assert.True(Store.getHeroInfoChartList());

        // Rows are stored as 3, 1 but must come out by key, and the added Motto column must do no
        // harm.
        ShipOnly("create table HeroInfo (HeroNo integer, Strike integer, Motto); insert into HeroInfo values (3, 30, ''), (1, 10, '')");

        Assert.True(Store.getHeroInfoChartList());
        Assert.Equal([new HeroInfo { HeroNo = 1, Strike = 10 }, new HeroInfo { HeroNo = 3, Strike = 30 }], Store.HeroInfoList.Values);
        // The replaced package has no such table, which must give false and not an exception.
        Assert.False(Store.getSkillInfoChartList());
    }

    private void ShipOnly(string script) => Restart(() =>
    {
        // The database is replaced while the game is closed; connecting to the missing file then
        // creates an empty one for the script.
        File.Delete(Packaged(DB_MORVANE_GAME));
        Execute(Packaged(DB_MORVANE_GAME), script);
    });

    /// <summary>
    /// Returns the very list that the server answers from, so a test can spoil rows after serving
    /// them.
    /// </summary>
    private List<Dictionary<string, string>> ServeSettings(IEnumerable<int> keys, string data) => Served[CHART_GAME_INFO] =
        [.. keys.Select(no => new Dictionary<string, string> { ["No"] = $"{no}", ["Data"] = data, ["Note"] = "" })];
}
