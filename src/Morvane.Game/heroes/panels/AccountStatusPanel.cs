/*
 * Lays out a dialog with the player's level and name, a grid of hero portraits and a column of
 * figures. The constructor places the grid and the column while they are still empty; ShowHeroes
 * and ShowFigures fill them afterwards, in either order, and replace what an earlier call put
 * there.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The player, the heroes of the loaded deck, and their figures taken together.</summary>
public sealed class AccountStatusPanel : Dialog
{
    private readonly Grid mHeroes = new(6, 56, 56, gap: 4);
    private readonly Column mFigures = new(gap: 2);

    public AccountStatusPanel(long level, string nickname) => Frame(
        width: 492,
        Kit.Title(Texts.Get("Information")),
        Close,
        new Row(32, gap: 12).With(Kit.Inline(HeroTexts.Level(level), 20, Theme.Gold), Kit.Inline(nickname, 20).Literal()),
        Kit.Well().Across(0, 132, Theme.Margin).With(
            Kit.Text($"{Texts.Get("Used")}\n{Texts.Get("MainGame_0")}", color: Theme.SoftText).Fill(6, 4, 370, 4),
            mHeroes.Dock(Align.Right, -10)),
        Kit.Text(Texts.Get("Stats"), Theme.HeadingSize, color: Theme.Gold).Across(0, 24),
        mFigures.Across(0, 0, Theme.Margin));

    public Button Close { get; } = Kit.CloseButton();

    public void ShowHeroes(IEnumerable<HeroesData> heroes)
    {
        mHeroes.DestroyChildren();
        mHeroes.With(heroes.Select(hero => new HeroPortrait().Show(hero)));
    }

    /// <param name="values">In the order of the MAIN_STATS_ lines.</param>
    public void ShowFigures(IEnumerable<string> values)
    {
        // A value's position picks both its label and its icon, so a missing or swapped value
        // would put the later ones under wrong names.
        mFigures.DestroyChildren();
        mFigures.With(values.Select((value, line) => Kit.Card().Across(0, 38).With(
            Kit.Icon(IconOf(line), 26).Dock(Align.Left, 12),
            Kit.Text(Texts.Get($"MainStatsType_{line}"), align: Align.Left, color: Theme.SoftText).Fill(48, 0, 160, 0),
            Kit.Text(value, 16, Align.Right).Fill(300, 0, 14, 0))));
    }

    /// <summary>
    /// Lines without a case of their own count on from MAIN_STATS_AVG_STRIKE: the line right after
    /// it gets the icon of stat 1.
    /// </summary>
    private static string IconOf(int line) => line switch
    {
        MAIN_STATS_TOTAL_STRIKE => "UI/Property/HeroStats_0",
        MAIN_STATS_HERO_LEVEL => "UI/Icon/Heroes",
        MAIN_STATS_HERO_STRIKE => Icons.Stat(STATS_STRIKE),
        MAIN_STATS_AVG_STRIKE => "UI/Property/HeroStats_2",
        _ => Icons.Stat(line - MAIN_STATS_AVG_STRIKE),
    };
}
