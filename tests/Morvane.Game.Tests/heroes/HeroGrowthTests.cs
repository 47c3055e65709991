/*
 * Tests how a hero grows by hero level, card level with promotion, and skill, and what each step
 * costs. A test writes the starting row through Begin or OpenSkill, opens the hero and presses the
 * real buttons, then compares the saved row, the purse and the quest counts. Costs come from the
 * game's own chart and formulas, so that a change of prices does not break the tests, while steps
 * and limits are spelled out as numbers.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class HeroGrowthTests : HeroTest
{
    [Fact]
    public void AHeldLevelUpGathersPaceAndStopsAtThePlayersLevel()
    {
        Begin(Hero(0, hero => (hero.HeroLevel, hero.HeroLevelPoint) = (0, 4)));
        Open(0);
        // The hero's 4 level points come back as coins with the first level, so the expected gain
        // is 4 less the price of level 0.
        AssertGains(4 - CostOfLevels(0, 1), 0, () => TapToStrengthen(0, Detail.LevelUp));
        var coins = Account.Coin;

        PressDown(Detail.LevelUp);
        Player.Wait(0.45);
        // The press itself gives one level, from 1 to 2, and nothing more follows in the first
        // 0.45 seconds.
        Assert.Equal(2, Saved(0).HeroLevel);
        Player.WaitUntil(() => Saved(0).HeroLevel > 2);
        Player.Step(2);
        // Once repeating starts, each frame raises a larger step: 2, then 3, then 4 levels, which
        // leads from 2 to 11.
        Assert.Equal(2 + 2 + 3 + 4, Saved(0).HeroLevel);

        // With time stopped, ten frames of holding must add nothing.
        Time.Scale = 0;
        Player.Step(10);
        Assert.Equal(11, Saved(0).HeroLevel);

        Time.Scale = 1;
        Player.Step(20);
        Player.AssertSees("WarnningMsg_34");
        Assert.Equal(GrownAccount.Level, Saved(0).HeroLevel);
        Assert.Equal(coins - CostOfLevels(1, GrownAccount.Level), Player.Saved.GetPlayerInt(PLAYER_COIN));
    }

    [Fact]
    public void AStepIsPaidWholeOrNotAtAllAndCountsOnceForTheQuests()
    {
        Begin(Hero(0, hero => hero.HeroLevel = 0));
        Open(0);
        // The coins cover levels 0 to 4. Steps of 1 and 2 lead to level 3; the next step of 3
        // would need level 5 paid too, so it is refused whole and the price of levels 3 and 4
        // stays in the purse. Two steps were paid, so the quests count 2, not 3.
        Account.Coin = CostOfLevels(0, 5);

        Player.Hold(Detail.LevelUp, seconds: 1);

        Player.AssertSees("WarnningMsg_3");
        Assert.Equal((3, CostOfLevels(3, 5)), (Saved(0).HeroLevel, Account.Coin));
        Assert.Equal((2, 2), (QuestCount(QUEST_DAILY_HERO_LEVELUP), QuestCount(QUEST_REPEAT_HERO_LEVELUP)));
    }

    [Fact]
    public void CardsAndItemsTakeAHeroToTheLastPromotion()
    {
        // With 29 cards the first star is still refused. The line after the refusal fills the
        // cards up to the sum of the whole list.
        Begin(Hero(0, hero => (hero.ExLevel, hero.ExPoint) = (0, 29)));
        Open(0);
        TapIsRefused(Detail.Stage.GradeUp, "MoreHeroCard");
        Heroes.addHeroExpoint(0, HERO_PROM_POINT_LIST.Sum() - 29, own: 1);

        foreach (var item in (int[])[ITEM_PROMOTION_STONE, ITEM_DRAGON_JEWEL, ITEM_KING_CERTIFICATE])
        {
            // Five stars come before each promotion, and the sixth tap opens the promotion panel
            // instead of lighting a star.
            LightEveryStar();
            SetHeld(item, 0);
            Player.Tap(Detail.Stage.GradeUp);
            TapIsRefused(Player.Find<PromotionPanel>().Confirm, "WarnningMsg_57");
            Assert.False(Player.CanReach(Detail.Close));

            SetHeld(item, 1);
            TapToStrengthen(0, Player.Find<PromotionPanel>().Confirm);
            Player.AssertSees("WarnningMsg_58", Saved(0).Promotion);
            Assert.Equal(0, Held(item));
            Player.Tap(Player.Find<PromotionResultPanel>().Close);
        }

        LightEveryStar();
        TapIsRefused(Detail.Stage.GradeUp, "WarnningMsg_61");
        var attack = Attack(0);
        ComeBack();

        var hero = Heroes.getHeroesDataByHeroNo(0);
        // Three rounds of five stars and a promotion, then five more stars, make card level 23.
        // Cards are spent on the way, and 99,900 is what the steps after the 23rd would cost.
        // Promotion 3 opens four option slots.
        Assert.Equal((3, 23, 99_900, 4), (hero.Promotion, hero.ExLevel, hero.ExPoint, OptionSets.InUse(hero).Length));
        Assert.Equal(attack, OnField(0).mDamage);
        Assert.Equal((20, 3), (QuestCount(QUEST_ACHIVE_HERO_GRADEUP), QuestCount(QUEST_ACHIVE_HERO_PROMOTION)));

        void LightEveryStar()
        {
            for (var star = 0; star < 5; star++)
                TapToStrengthen(0, Detail.Stage.GradeUp);
        }
    }

    [Fact]
    public void GrowthReachesTheRightHeroWhileADeckChangeWaits()
    {
        Begin();
        // Reversing the deck list makes its order differ from the heroes on the field, so a hero
        // looked up by position would be the wrong one.
        DeckManager.instance.mHeroDeckList.Reverse();
        Open(0);

        TapToStrengthen(0, Detail.LevelUp);

        Assert.Equal(GrownAccount.Team.Order(), Player.FindAll<MagicianController>().Select(placed => placed.mHeroesData.HeroNo).Order());
    }

    [Fact]
    public void ASkillIsLevelledAndThenPromotedForStonesAndCoins()
    {
        Begin();
        var (first, second) = (SkillOf(promotion: 0), SkillOf(promotion: 1));
        var stone = first.LevStoneItemNo;
        // Levels count from 0, so MaxLevel - 1 is the top and this start leaves one level before
        // the promotion.
        var panel = OpenSkill(first, level: first.MaxLevel - 2);
        var stones = SkillCosts.getLevUpNeedStone(SkillGrowth.LevelUp, first.MaxLevel - 2, first);
        var coins = (long)SkillCosts.getLevUpNeedCoin(SkillGrowth.LevelUp, first.MaxLevel - 2, first);

        SetHeld(stone, stones - 1);
        TapIsRefused(panel.LevelUp, "WarnningMsg_4");
        SetHeld(stone, stones + second.LevStoneStart);
        Account.Coin = coins - 1;
        TapIsRefused(panel.LevelUp, "WarnningMsg_3");

        // The purse holds exactly the last level and the promotion, so both coins and stones must
        // end at 0.
        Account.Coin = coins + second.LevCoinStart;
        AssertGains(-coins, 0, () => Player.Tap(panel.LevelUp));
        Assert.Equal(Texts.Get("Enhance"), panel.LevelUp.Text);
        Player.Tap(panel.LevelUp);

        var saved = Player.Saved.GetSkillDataByHeroNo(0).Single();
        Assert.Equal((second.SkillNo, 0, 0L, 0), (saved.SkillNo, saved.SkillLevel, Account.Coin, Held(stone)));
        // The shown level runs on across promotions: level 0 of the second skill appears as one
        // more than the first skill's MaxLevel.
        Assert.Contains($"Lv.{first.MaxLevel + 1}", Player.VisibleTexts());
        Assert.Equal(second.DamagePlus, OnField(0).mSkillOriginDamage);
        Assert.Equal((2, 1), (QuestCount(QUEST_REPEAT_SKILL_LEVELUP), QuestCount(QUEST_ACHIVE_SKILL_PROMOTION)));
    }

    [Fact]
    public void TheLastSkillEndsAtItsTopLevel()
    {
        Begin();
        var last = SkillOf(promotion: 3);

        TapIsRefused(OpenSkill(last, last.MaxLevel - 1).LevelUp, "WarnningMsg_79");
    }

    private static SkillInfo SkillOf(int promotion) => DBManager.instance.GetSkillInfoByHeroAndPromotion(0, promotion).Values.Single();

    /// <summary>
    /// The upper end is exclusive: 3 to 5 adds up the prices of levels 3 and 4. Each price is
    /// widened to long before summing, so that large sums do not overflow.
    /// </summary>
    private static long CostOfLevels(int from, int to)
    {
        var settings = DBManager.instance.GameInfoList;
        var (first, step) = (settings[GAMEINFO_HERO_LEVUP_INIT].AsInt(), settings[GAMEINFO_HERO_LEVUP_INTERVAL].AsInt());
        return Enumerable.Range(from, to - from).Sum(level => (long)MakeValueByLevel5(level, first, step));
    }

    private int QuestCount(int questNo) => Player.SavedQuest(questNo).Count;

    /// <summary>
    /// Rewrites the hero's only skill row before the panel opens, so that the panel starts from the
    /// given skill and level.
    /// </summary>
    private SkillLevelUpPanel OpenSkill(SkillInfo skill, int level)
    {
        var row = Player.Saved.GetSkillDataByHeroNo(0).Single();
        (row.SkillNo, row.SkillLevel) = (skill.SkillNo, level);
        Player.Saved.Update(row);

        Open(0);
        Player.Tap(Detail.SkillTab);
        Player.Tap(Player.Find<SkillLine>().LevelUp);
        return Player.Find<SkillLevelUpPanel>();
    }
}
