/*
 * Turns the summon and promotion weights into percentage tables on a panel. Opening by type alone
 * picks the player's own level and passes it to the overload with a level, which reuses or creates
 * the panel, sets the level row and fills in the rows. The previous and next buttons call that
 * same overload again, so each step redraws the whole table. RowsOf chooses the source: heroes are
 * listed one by one, everything else is summed by grade. The ranges of the promotion options open
 * in a second panel.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>Shows the odds of the summons, level by level, and of the promotion options.</summary>
public sealed class ProbabilityManager : Component
{
    private const int HighestLevel = 9;
    private const int StatTypes = 8;

    private ProbabilityPanel? mProbabilityPanel;
    private OptionDetailPanel? mProbabilityOptionDetailPanel;

    public static ProbabilityManager instance => Live<ProbabilityManager>();

    private static DBManager Chart => DBManager.instance;

    private static SummonOdds Odds => ShopManager.instance.Odds;

    /// <summary>Opens a table at the level that the player has reached in its summon.</summary>
    /// <param name="type">A PROB_TYPE_ value.</param>
    public void onOpenProbabilityPanel(int type)
    {
        // A table that belongs to no summon has no level to look up and opens at 0.
        onOpenProbabilityPanel(type, KindOf(type) is { } kind ? ShopManager.instance.getSummonLevelByNo(kind.No) : 0);
    }

    public void onOpenProbabilityPanel(int type, int level)
    {
        // Also stops the level buttons at the ends: previous at level 0 asks for -1, which returns
        // here and leaves the table as it is.
        if (level is < 0 or > HighestLevel)
            return;

        // Closing destroys the panel but leaves the field set, so Exists decides and not a null
        // test.
        var panel = mProbabilityPanel.Exists() ? mProbabilityPanel : mProbabilityPanel = NewPanel();
        panel.Title.Text = Texts.Get($"ProbType_{type}");
        panel.OptionDetail.Active = type == PROB_TYPE_PROOPTION;
        updateLevelTitle(type, level);
        panel.ShowRows(RowsOf(type, level));
    }

    /// <summary>Sets the level row, which only the tables of the five summons have.</summary>
    public void updateLevelTitle(int type, int level)
    {
        if (mProbabilityPanel is not { } panel)
            return;

        panel.ShowLevel(KindOf(type) is null ? null : level, HighestLevel);
        // The handlers capture the type and level now on show, so they have to be set again at
        // every redraw.
        panel.Previous.SetClick(() => onOpenProbabilityPanel(type, level - 1));
        panel.Next.SetClick(() => onOpenProbabilityPanel(type, level + 1));
    }

    public void onCloseProbabilityPanel() => mProbabilityPanel?.Destroy();

    public void onOpenProbabailityOptionDetailPanel()
    {
        // A second press while the panel is open adds no other.
        if (mProbabilityOptionDetailPanel.Exists())
            return;

        mProbabilityOptionDetailPanel = MainScene.instance.Canvas.Add(new OptionDetailPanel(getPromotionOptionDetail()));
        mProbabilityOptionDetailPanel.Close.OnClick(onCloseProbabailityOptionDetailPanel);
    }

    public void onCloseProbabailityOptionDetailPanel() => mProbabilityOptionDetailPanel?.Destroy();

    /// <summary>For each stat, the range of values that an option of each grade can roll.</summary>
    public string getPromotionOptionDetail()
    {
        // Groups the finished lines by stat. A stat without options yields an empty group, so its
        // heading stands alone.
        var options = Chart.PromotionOptionInfoList.Values.ToLookup(option => option.OptionType, RangeLine);
        var sections = Enumerable.Range(0, StatTypes).Select(stat => Texts.StatName(stat) + string.Concat(options[stat]));
        return string.Join("\n\n", sections);
    }

    /// <summary>
    /// Null for a type that is no summon, which is what hides the level row.
    /// </summary>
    private static SummonKind? KindOf(int type) => SummonKind.All.FirstOrDefault(kind => kind.ProbType == type);

    /// <summary>
    /// The chart holds tenths of a percent: 125 is formatted from 12.5.
    /// </summary>
    private static string RangeLine(PromotionOptionInfo option) =>
        $"\n{PROMOTINO_COLOR[option.OptionLevel]}{Texts.GradeName(option.OptionLevel)} : " +
        $"{FormatFloat1(option.OptionMinValue / 10.0)}% ~ {FormatFloat1(option.OptionMaxValue / 10.0)}%</color>";

    private static IEnumerable<OddsRow> RowsOf(int type, int level) => type switch
    {
        PROB_TYPE_HERO => HeroRows(Odds.mMagicHeroProbInfo, level),
        PROB_TYPE_ARCHER => HeroRows(Odds.mArcherHeroProbInfo, level),
        PROB_TYPE_GIFT_HERO => HeroRows(Odds.AllHeroes, level),
        PROB_TYPE_TREASURE => GradeRows(Odds.mTreasureProbInfo.At(level), row => Chart.TreasureInfoList[row.TreasureNo].Grade),
        PROB_TYPE_WEAPON => GradeRows(Odds.mWeaponProbInfo.At(level), GradeOf),
        PROB_TYPE_BOW => GradeRows(Odds.mBowProbInfo.At(level), GradeOf),
        PROB_TYPE_PROOPTION => GradeRows(
            Chart.PromotionOptionInfoList.Values.Select(row => new OddsEntry<PromotionOptionInfo>(row, row.OptionProb)), row => row.OptionLevel),
        _ => [],
    };

    private static int GradeOf(WeaponProbInfo row) => Chart.WeaponInfoList[row.WeaponProbNo].Grade;

    /// <summary>
    /// The total belongs to the level, so the shares are worked out within one level.
    /// </summary>
    private static IEnumerable<OddsRow> HeroRows(OddsTable<HeroProbInfo> table, int level)
    {
        var total = table.TotalAt(level);
        return table.At(level).Select(entry => OddsRow.OfHero(entry.Row, Share(entry.Weight, total)));
    }

    /// <summary>
    /// Adds up the weights by grade and divides by the sum of all. Weights of 50 and 25 in the
    /// lowest grade and 25 in the highest give 0.75 and 0.25; the grades between still get a row,
    /// with 0.
    /// </summary>
    private static IEnumerable<OddsRow> GradeRows<T>(IEnumerable<OddsEntry<T>> entries, Func<T, int> gradeOf)
    {
        // A row of a grade that is not listed counts towards the total alone.
        var (weights, total) = (new int[GRADE_SS + 1], 0);
        foreach (var (row, weight) in entries)
        {
            total += weight;
            if (gradeOf(row) is var grade and >= GRADE_D and <= GRADE_SS)
                weights[grade] += weight;
        }

        // Range takes a start and a count, so this list ends at GRADE_SS only as long as GRADE_D
        // is 0.
        return Enumerable.Range(GRADE_D, GRADE_SS + 1).Select(grade => OddsRow.OfGrade(grade, Share(weights[grade], total)));
    }

    /// <summary>
    /// An empty table gives 0 instead of a division by zero. The cast comes before the division, so
    /// 1 of 4 is 0.25 and not 0.
    /// </summary>
    private static double Share(int weight, int total) => total == 0 ? 0 : (double)weight / total;

    /// <summary>
    /// Connects the buttons whose action stays the same for the panel's life; updateLevelTitle sets
    /// the two that change.
    /// </summary>
    private ProbabilityPanel NewPanel()
    {
        var panel = MainScene.instance.Canvas.Add(new ProbabilityPanel());
        panel.Close.OnClick(onCloseProbabilityPanel);
        panel.OptionDetail.OnClick(onOpenProbabailityOptionDetailPanel);
        return panel;
    }
}
