/*
 * Loads every chart once through the embedded backend and once from the shipped file, and requires
 * the same rows in the same order. The language set given to PermManager decides the source:
 * Korean downloads, English uses the shipped file. Charts are loaded by reflection from their
 * names, so a new entry in Charts.All is covered without a change here.
 */
using System.Collections;
using Morvane.Backend;
using Morvane.Services;

namespace Morvane.Game.Tests;

public sealed class ShippedChartTests
{
    [Fact]
    public void BothServerSetsLoadTheSameCharts()
    {
        var downloaded = LoadEveryChart(GameValues.LANGUAGE_KOREAN);
        var shipped = LoadEveryChart(GameValues.LANGUAGE_ENGLISH);

        Assert.All(Charts.All, chart =>
        {
            Assert.True(shipped[chart].Count >= chart.MinimumRows, chart.Name);
            Assert.Equal(shipped[chart], downloaded[chart]);
        });
    }

    private static Dictionary<Chart, List<object>> LoadEveryChart(int serverSet)
    {
        using var device = new HeadlessPlatform();
        using var services = GameServices.Embedded(device.PersistentFolder, device.PackageFolder, device.Clock);
        using var game = new Runtime(device);
        SignIn(game.Provide(services));
        game.Spawn(new Node("Data").Carrying(new DBManager(), new PermManager { mLanguageSet = serverSet }));

        // ToDictionary loads at once, which matters because the check below looks at what loading
        // left on the disk.
        var charts = Charts.All.ToDictionary(chart => chart, Load);

        var usedShippedFile = File.Exists(Path.Combine(device.PersistentFolder, GameValues.DB_MORVANE_GAME));
        // Without this, both runs could read the same source and the comparison would prove
        // nothing.
        Assert.Equal(serverSet != GameValues.LANGUAGE_KOREAN, usedShippedFile);
        return charts;
    }

    /// <summary>
    /// The backend account is made from the identity token, so the games sign-in has to come first.
    /// The chart request at the end proves that the session works.
    /// </summary>
    private static void SignIn(GameServices services)
    {
        services.Games.Activate(new GamesOptions());
        services.Games.SignIn(Assert.True);
        services.Poll();
        services.Backend.Account.Federate(services.Games.IdentityToken, note: "");
        Assert.True(services.Backend.GetChart(GameValues.CHART_GAME_INFO).TryGet(out _));
    }

    private static List<object> Load(Chart chart)
    {
        Assert.True(Call($"get{chart.Name}ChartList") is true, chart.Name);
        return [.. Assert.IsAssignableFrom<IDictionary>(Call($"Get{chart.Name}")).Values.Cast<object>()];
    }

    /// <summary>
    /// Case is ignored because the names built from a chart need not match the methods' casing.
    /// Single throws if a name is missing or overloaded.
    /// </summary>
    private static object? Call(string name) => typeof(DBManager).GetMethods()
        .Single(method => method.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
        .Invoke(DBManager.instance, null);
}
