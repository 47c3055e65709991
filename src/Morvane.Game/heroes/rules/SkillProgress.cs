namespace Morvane.Game;

/// <summary>Where a hero's skill stands on its way through the chart, and what its next level-up brings and costs.</summary>
public sealed class SkillProgress
{
    public SkillProgress(SkillData row, IReadOnlyDictionary<int, SkillInfo> chart)
    {
        (Row, Current) = (row, chart[row.SkillNo]);
        var heroSkills = chart.Values.Where(skill => skill.HeroNo == row.HeroNo).ToList();
        var successor = heroSkills.Find(skill => skill.Promotion == Current.Promotion + 1);

        LevelsBefore = heroSkills.Where(skill => skill.Promotion < Current.Promotion).Sum(skill => skill.MaxLevel);
        (Growth, Next, NextLevel) =
            row.SkillLevel < Current.MaxLevel - 1 ? (SkillGrowth.LevelUp, Current, row.SkillLevel + 1)
            : successor is null ? (SkillGrowth.TopLevel, Current, row.SkillLevel)
            : (SkillGrowth.Promotion, successor, 0);
    }

    public SkillData Row { get; }

    public SkillInfo Current { get; }

    public SkillGrowth Growth { get; }

    /// <summary>The chart row after the next level-up.</summary>
    public SkillInfo Next { get; }

    /// <summary>The level within <see cref="Next"/> after the next level-up.</summary>
    public int NextLevel { get; }

    /// <summary>The levels of the skills that it has been promoted from.</summary>
    public int LevelsBefore { get; }

    /// <summary>The level that the player sees, which counts on through the promotions.</summary>
    public int ShownLevel => LevelsBefore + Row.SkillLevel + 1;

    public bool CanGrow => Growth != SkillGrowth.TopLevel;

    /// <summary>Of the present skill's stone, also for a promotion.</summary>
    public int Stones => SkillCosts.getLevUpNeedStone(Growth, Row.SkillLevel, Next);

    public double Coins => SkillCosts.getLevUpNeedCoin(Growth, Row.SkillLevel, Next);
}
