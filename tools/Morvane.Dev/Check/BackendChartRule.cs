using Morvane.Backend;

namespace Morvane.Dev;

/// <summary>The game and the back-end each list the chart numbers, since neither knows the other's code. They must agree.</summary>
internal sealed class BackendChartRule : ICheckRule
{
    public IEnumerable<string> Findings(Repository repository)
    {
        var served = new BackendConfig().Charts;
        return Charts.All
            .Where(chart => served.GetValueOrDefault(chart.Number) != chart.Name)
            .Select(chart => $"BackendConfig.cs: the game asks for {chart.Name} as chart {chart.Number}, which is not served so");
    }
}
