/*
 * Fills the stats page of a hero's panel and handles its buttons. updateDetailStats walks
 * StatsPage.Kinds and sends each line through insertStatsObject, which takes attack bonus and fire
 * rate to ShowSwitchable and the others to LineText. Those two lines appear as percents or real
 * values, depending on a stored preference that SwitchStatsDisplay flips before it rewrites them
 * for the open hero.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The stats page of a hero's panel.
public sealed partial class HeroesManager
{
    private const int ShowPercents = 0;
    private const int ShowRealValues = 1;

    /// <summary>
    /// Read from the preferences at each use, so a switch holds for whichever hero is shown next.
    /// </summary>
    private static int StatsDisplay => Preferences.GetInt(SYS_HERO_ATTACK_TEXT);

    public void onClickSelectStatsStatus() => SelectDetailPage(skills: false);

    public void onClickSelectSkillStatus() => SelectDetailPage(skills: true);

    /// <summary>Writes the ten lines of the stats page.</summary>
    public void updateDetailStats(int hNo)
    {
        for (var line = 0; line < StatsPage.Kinds.Count; line++)
            insertStatsObject(hNo, line, StatsPage.Kinds[line]);
        // Copies the text of the attack line, so it has to come after the loop that writes it.
        mHeroDeatilPanel.Stage.Attack.Text = mHeroDeatilPanel.Stats.Attack.Value;
    }

    /// <summary>Puts the hero's figure of one kind into line <paramref name="index"/>.</summary>
    public void insertStatsObject(int hNo, int index, StatLineKind type)
    {
        // The position decides the stat: line FirstBonusLine + 2 shows stat 2. Earlier lines give
        // a negative number, which LineText ignores for the kinds it names.
        var stat = index - StatsPage.FirstBonusLine;
        if (stat == STATS_STRIKE)
            updateHeroAttackStats(hNo, StatsDisplay);
        else if (stat == STATS_FIRERATE)
            updateHeroFireRateStats(hNo, StatsDisplay);
        else
            mHeroDeatilPanel.Stats.Lines[index].Value = LineText(hNo, type, stat);
    }

    /// <summary>Writes the attack bonus and the fire rate as percents (mode 0) or as real values.</summary>
    public void updateHeroStatsRealValue(int hNo, int pType)
    {
        updateHeroAttackStats(hNo, pType);
        updateHeroFireRateStats(hNo, pType);
    }

    public void updateHeroAttackStats(int hNo, int pType) => ShowSwitchable(hNo, STATS_STRIKE, pType);

    public void updateHeroFireRateStats(int hNo, int pType) => ShowSwitchable(hNo, STATS_FIRERATE, pType);

    /// <summary>The attack that bonuses add, or the seconds between shots; no other stat has a real value.</summary>
    public string getStatsRealValue(int hNo, int index) => index switch
    {
        STATS_STRIKE => AttackOf(hNo) - getHeroAttackValueNotEquipNotOpt(hNo) is > 0 and var gain ? $"+{FormatNumber(gain)}" : "0",
        STATS_FIRERATE => $"{FormatFloat(HeroFormulas.SecondsBetweenShots(mHeroesInfoList[hNo].FireRate, StatBonus.Of(hNo, index)))}s",
        _ => "",
    };

    /// <summary>
    /// Changes only the visible page; the figures stay as last written.
    /// </summary>
    private static void SelectDetailPage(bool skills)
    {
        mHeroDeatilPanel.ShowPage(skills);
    }

    private void BindStatsPage()
    {
        mHeroDeatilPanel.StatsTab.OnClick(onClickSelectStatsStatus);
        mHeroDeatilPanel.SkillTab.OnClick(onClickSelectSkillStatus);
        mHeroDeatilPanel.Stats.ExplainAttribute.OnClick(() => DeckManager.instance.onOpenAttributePanel());
        mHeroDeatilPanel.Stats.SwitchDisplay.OnClick(SwitchStatsDisplay);
        mHeroDeatilPanel.Stats.ExplainPromotion.OnClick(onOpenInfoPromotionPanel);
    }

    private void SwitchStatsDisplay()
    {
        // A stored value other than ShowPercents switches back to percents, so the mode can't get
        // stuck.
        var mode = StatsDisplay == ShowPercents ? ShowRealValues : ShowPercents;
        Preferences.SetInt(SYS_HERO_ATTACK_TEXT, mode);
        updateHeroStatsRealValue(mCurOpenHero, mode);
    }

    /// <summary>
    /// With an attack of 1500, of which 1200 is the base, the real value is a gain of 300; a gain
    /// of zero or less shows as 0.
    /// </summary>
    private void ShowSwitchable(int heroNo, int stat, int display) =>
        mHeroDeatilPanel.Stats.Bonus(stat).Value = display == ShowPercents ? BonusText(heroNo, stat) : getStatsRealValue(heroNo, stat);

    private string LineText(int heroNo, StatLineKind kind, int stat) => kind switch
    {
        StatLineKind.Attack => FormatNumber(AttackOf(heroNo)),
        StatLineKind.Attribute => Texts.Get($"Type_{mHeroesInfoList[heroNo].Attr}"),
        StatLineKind.Range => Texts.Get($"RangeType_{mHeroesInfoList[heroNo].Type}"),
        StatLineKind.Promotion => Texts.Format("Promotion", mHeroesDataList[heroNo].Promotion),
        _ => BonusText(heroNo, stat),
    };

    /// <summary>
    /// Leaves the property out. For the attack this matches the real value, where the property
    /// counts in the base that is subtracted.
    /// </summary>
    private static string BonusText(int heroNo, int type) => HeroTexts.Percent(StatBonus.Of(heroNo, type).WithoutProperty);
}
