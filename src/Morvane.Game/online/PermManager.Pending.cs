using Morvane.Services;

namespace Morvane.Game;

/// <summary>The game's link to its back-end, alive from the start scene on.</summary>
public sealed partial class PermManager : Component
{
    public static PermManager instance => Live<PermManager>();

    public bool mIsDebug { get; set; }

    public int mLanguageSet { get; set; } = GameValues.LANGUAGE_ENGLISH;

    public IReadOnlyList<IReadOnlyDictionary<string, string>>? GetChartList(int chartNo) =>
        Runtime.Provided<GameServices>().Backend.GetChart(chartNo).TryGet(out var rows) ? rows : null;

    public void setPushNoti(int isOn)
    {
    }
}
