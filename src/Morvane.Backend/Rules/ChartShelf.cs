namespace Morvane.Backend;

/// <summary>Serves the built charts. Each request reads the file, so an edited chart reaches players without a restart.</summary>
internal sealed class ChartShelf(BackendConfig config, string packageFolder)
{
    /// <summary>The file as it stands: it is already the JSON that the client expects.</summary>
    public byte[] Read(ChartNumber chart) =>
        config.Charts.TryGetValue(chart.Number, out var name)
            ? File.ReadAllBytes(Path.Combine(packageFolder, "charts", $"{name}.json"))
            : throw new RefusalException(Status.NotFound, $"no chart has the number {chart.Number}");
}
