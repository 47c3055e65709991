using static Morvane.Game.GameValues;
using static Morvane.Game.SettingsManager;

namespace Morvane.Game;

public sealed partial class HeroesManager
{
    private const int ShowPercents = 0;
    private const int ShowRealValues = 1;

    public void onClickSelectStatsStatus() => SelectDetailPage(skills: false);

    public void onClickSelectSkillStatus() => SelectDetailPage(skills: true);

    /// <summary>Writes the ten lines of the stats page.</summary>
    public void updateDetailStats(int hNo)
    {
        var (page, info) = (Detail.Stats, mHeroesInfoList[hNo]);
        page.Attack.Value = Detail.Stage.Attack.Text = FormatNumber(AttackOf(hNo));
        page.Attribute.Value = Texts.Get($"Type_{info.Attr}");
        updateHeroStatsRealValue(hNo, Preferences.GetInt(SYS_HERO_ATTACK_TEXT));
        for (var type = STATS_CRIPROB; type < STATS_ORIGIN_LEN; type++)
            page.Bonus(type).Value = BonusText(hNo, type);
        page.Range.Value = Texts.Get($"RangeType_{info.Type}");
        page.Promotion.Value = Texts.Format("Promotion", mHeroesDataList[hNo].Promotion);
    }

    /// <summary>Writes the attack bonus and the fire rate as percents (mode 0) or as real values.</summary>
    public void updateHeroStatsRealValue(int hNo, int pType)
    {
        for (var type = STATS_STRIKE; type <= STATS_FIRERATE; type++)
            Detail.Stats.Bonus(type).Value = pType == ShowPercents ? BonusText(hNo, type) : getStatsRealValue(hNo, type);
    }

    /// <summary>The attack that bonuses add, or the seconds between shots; no other stat has a real value.</summary>
    public string getStatsRealValue(int hNo, int index) => index switch
    {
        STATS_STRIKE => AttackOf(hNo) - getHeroAttackValueNotEquipNotOpt(hNo) is > 0 and var gain ? $"+{FormatNumber(gain)}" : "0",
        STATS_FIRERATE => $"{FormatFloat(HeroFormulas.SecondsBetweenShots(mHeroesInfoList[hNo].FireRate, StatBonus.Of(hNo, index)))}s",
        _ => "",
    };

    private static void SelectDetailPage(bool skills)
    {
        PlayEffect(EFFECT_CLICK);
        Detail.ShowPage(skills);
    }

    private void BindStatsPage()
    {
        Detail.StatsTab.OnClick(onClickSelectStatsStatus);
        Detail.SkillTab.OnClick(onClickSelectSkillStatus);
        Detail.Stats.ExplainAttribute.OnClick(WithClick(() => DeckManager.instance.onOpenAttributePanel()));
        Detail.Stats.SwitchDisplay.OnClick(WithClick(SwitchStatsDisplay));
        Detail.Stats.ExplainPromotion.OnClick(WithClick(onOpenInfoPromotionPanel));
    }

    private void SwitchStatsDisplay()
    {
        var mode = Preferences.GetInt(SYS_HERO_ATTACK_TEXT) == ShowPercents ? ShowRealValues : ShowPercents;
        Preferences.SetInt(SYS_HERO_ATTACK_TEXT, mode);
        updateHeroStatsRealValue(mCurOpenHero, mode);
    }

    private static string BonusText(int heroNo, int type) => HeroTexts.Percent(StatBonus.Of(heroNo, type).WithoutProperty);
}
