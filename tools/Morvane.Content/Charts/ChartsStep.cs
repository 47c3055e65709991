/*
 * Runs the recipes, sorts their records into charts, and writes each chart as JSON and the shipped
 * ones into an SQLite database. Records find their chart by their runtime type, and InKeyOrder
 * sorts them and refuses repeated keys. The JSON texts are made in memory first, because they are
 * also the sources by which both kinds of output are judged to have changed.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Morvane.Game;
using SQLite;

namespace Morvane.Content;

/// <summary>Expands content/charts into the game's own database and the files that the back-end serves.</summary>
internal sealed class ChartsStep : IContentStep
{
    private static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public void Build(ContentFolders folders)
    {
        var records = Expand(new Design(folders)).ToLookup(record => record.GetType());
        // A record's own type must be exactly the chart's RowType to be found here. A chart
        // without records gets an empty list.
        var charts = Charts.All.ToDictionary(chart => chart, chart => InKeyOrder(chart, records[chart.RowType], folders));
        var served = charts.ToDictionary(chart => $"charts/{chart.Key.Name}.json", chart => ToJson(chart.Key, chart.Value));

        folders.KeepOnly("charts", served.Keys);
        foreach (var (output, json) in served)
            folders.BuildIfChanged(output, [json], file => File.WriteAllText(file, json));
        folders.BuildIfChanged(GameValues.DB_MORVANE_GAME, served.Values, file => WriteDatabase(file, charts));
    }

    /// <summary>
    /// The order of the recipes does not reach the output, since each chart is sorted by key
    /// afterwards.
    /// </summary>
    private static IEnumerable<object> Expand(Design design) =>
    [
        .. AccountRecipes.Rows(design),
        .. HeroRecipes.Rows(design),
        .. EquipmentRecipes.Rows(design),
        .. SummonRecipes.Rows(design),
        .. StageRecipes.Rows(design),
        .. MissionRecipe.Rows(design),
    ];

    private static List<object> InKeyOrder(Chart chart, IEnumerable<object> records, ContentFolders folders)
    {
        // The first column of a chart is its key. Grouping by it shows up repeats, and once those
        // are ruled out each group holds a single record.
        var byKey = records.GroupBy(chart.Columns[0].GetValue).OrderBy(rows => rows.Key).ToList();
        return byKey.Find(rows => rows.Count() > 1) is { } repeated
            ? throw new ContentException(folders.Source($"charts/{chart.Name}.csv"), $"Two rows have the key {repeated.Key}.")
            : [.. byKey.Select(rows => rows.Single())];
    }

    // One row to a line, so that the result of a recipe can be read and compared.
    private static string ToJson(Chart chart, List<object> records)
    {
        // Values are written as text, numbers included: a No of 3 becomes "3", and null becomes an
        // empty string.
        var rows = records.Select(record => chart.Columns.ToDictionary(column => column.Name, column => $"{column.GetValue(record)}"));
        return $"[\n{string.Join(",\n", rows.Select(row => JsonSerializer.Serialize(row, Json)))}\n]\n";
    }

    private static void WriteDatabase(string file, Dictionary<Chart, List<object>> charts)
    {
        using var database = new SQLiteConnection(file);
        database.RunInTransaction(() =>
        {
            foreach (var (chart, records) in charts.Where(chart => chart.Key.IsShipped))
            {
                database.CreateTable(chart.RowType);
                // The rows join the transaction already open, so tables and rows are committed
                // together, and a failure rolls all of them back.
                database.InsertAll(records, runInTransaction: false);
            }
        });
    }
}
