/*
 * Frames three tabs above a single scrolling list, whose Cards column is exposed for filling. The
 * tabs, their red dots and the caption paths all follow the same order.
 */
namespace Morvane.Game;

/// <summary>The daily quests, the repeatable quests and the achievements, a tab each.</summary>
public sealed class QuestPanel : Dialog
{
    public QuestPanel()
    {
        // Created here because a property initializer cannot refer to Cards, another instance
        // member.
        List = Kit.List(Cards).Fill(Theme.Margin, 120, Theme.Margin, Theme.Margin + 4);
        FrameWithClose(Close, 508, 692,
            Kit.Title(),
            new Grid(Tabs.Count, 154, 42, gap: 7).Across(66, 0).With(Tabs.Zip(TabDots, (tab, dot) => tab.With(dot))),
            Kit.Well().Fill(Theme.Margin, 116, Theme.Margin, Theme.Margin),
            List);
        AddComponent(new QuestPanelUI());
    }

    public Button Close { get; } = Kit.CloseButton();

    /// <summary>By quest type.</summary>
    public IReadOnlyList<Tab> Tabs { get; } = [new(), new(), new()];

    /// <summary>
    /// Paired with Tabs by position, so a new tab needs its dot at the same index; Zip would drop a
    /// tab without one.
    /// </summary>
    public IReadOnlyList<Image> TabDots { get; } = [Kit.RedDot(), Kit.RedDot(), Kit.RedDot()];
    public Column Cards { get; } = new(gap: 6) { Padding = new Insets(0, 4) };
    public ScrollView List { get; }
}

public sealed class QuestPanelUI()
    : CaptionBinder(("0/0", "Quest"), ("0/1/0", "DailyQuest"), ("0/1/1", "RepeatableQuest"), ("0/1/2", "Achievements"));
