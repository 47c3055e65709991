/*
 * Runs through the quest numbers and mission types, performs the action that each one asks for,
 * and checks that its count rises and its reward is paid a single time. QuestAction and
 * MissionAction map a number to the taps, and quests borrow the mission's action where both want
 * the same deed. Goals are not played out: the tests rewrite the goal in the loaded tables to fit
 * the current count, then refresh the panel. The starting save is prepared so that the actions
 * still have something to do.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

/// <summary>Every quest and every type of mission, met by the taps that it asks for.</summary>
public sealed class GoalTests : IDisposable
{
    /// <summary>
    /// The hero that most of the actions below work on; number 0 is within the range that the
    /// prepared save marks as owned.
    /// </summary>
    private const int Ember = 0;

    /// <summary>
    /// xUnit creates the class anew for each case, so a case gets its own player, which Dispose
    /// ends.
    /// </summary>
    private readonly Player mPlayer = Player.Grown(LeaveEverythingToDo);

    /// <summary>
    /// The ranges run from 0 to the last constant. A number without a branch in the switches throws
    /// and fails its case, so a new goal needs both a wider range and an action.
    /// </summary>
    public static TheoryData<int> Quests => [.. Enumerable.Range(0, QUEST_ACHIVE_HERO_PROMOTION + 1)];
    public static TheoryData<int> MissionTypes => [.. Enumerable.Range(0, DOING_QUEST_HERO_OPTION + 1)];

    public void Dispose() => mPlayer.Dispose();

    [Theory]
    [MemberData(nameof(Quests))]
    public void AQuestIsMetByItsActionAndPaysOnce(int qNo)
    {
        var quest = DBManager.instance.QuestInfoList[qNo];
        // Puts the goal out of reach, so that the count can be read before and after without the
        // quest being completed in between.
        quest.Interval = int.MaxValue;
        // The label reads as count/goal, and the part before the slash is the count.
        var before = int.Parse(OpenCard(quest).Progress.Label.Text.Split('/')[0]);
        mPlayer.Tap(MainScene.instance.Quests.Close);

        QuestAction(qNo)();
        ClearTheScreen();
        var reached = int.Parse(OpenCard(quest).Progress.Label.Text.Split('/')[0]);
        Assert.True(reached > before);

        // The goal is laid where the count now stands, and what goes on counting by itself is stopped.
        Time.Scale = 0;
        quest.Interval = reached;
        // Adds 0 to the count, which makes the quest compare itself with the new goal.
        QuestManager.instance.updateQuestCount(qNo, 0);
        var claim = mPlayer.Find<QuestCard>(card => card.Quest == quest).Claim;
        AssertPaysOnce(quest.RewardCount, claim);
    }

    [Theory]
    [MemberData(nameof(MissionTypes))]
    public void AMissionIsMetByItsActionAndPaysOnce(int type)
    {
        var mission = AskForOneMore(type);

        MissionAction(type)();

        // The label's text is the failure message, so a failed case shows how far the count came.
        Assert.True(Screen.MissionBar.Claim.Active, Screen.MissionBar.Progress.Label.Text);
        ClearTheScreen();
        AssertPaysOnce(mission.RewardCount, Screen.MissionBar.Claim);
        // Claiming must also move the account on to the next mission.
        Assert.Equal(mission.QuestNo + 1, mPlayer.Saved.GetPlayerInt(PLAYER_DOING_QUEST_NO));
    }

    [Fact]
    public void PromotingAllTreasuresMeetsThePromotionMission()
    {
        AskForOneMore(DOING_QUEST_TREASURE_PROMOTION);

        // Takes the bulk button for a whole grade, a different way to the same mission than
        // promoting one piece.
        mPlayer.Tap(mPlayer.OpenEquipment(Ember, TREASURE_TYPE_HAT).PromoteAll[GRADE_D]);
        mPlayer.Tap(mPlayer.Find<QuestionDialog>().Yes);

        Assert.True(Screen.MissionBar.Claim.Active);
    }

    private static void LeaveEverythingToDo(DataService saved)
    {
        // Takes the pieces off all heroes and sets them to level 0, which leaves room for
        // equipping and enhancing.
        saved.Rebuild<WeaponData>(Unused);
        saved.Rebuild<TreasureData>(Unused);
        saved.Rebuild<HeroesData>(hero =>
        {
            (hero.ExLevel, hero.ExPoint) = (0, HERO_PROM_POINT_LIST.Sum());
            // Heroes outside the first attributes and the team are not owned, which leaves new
            // ones for a summon to bring.
            hero.Own = hero.HeroNo <= HERO_TYPE_WATER || GrownAccount.Team.Contains(hero.HeroNo) ? 1 : 0;
            return hero;
        });

        static T Unused<T>(T piece)
            where T : IEquipmentData
        {
            (piece.HeroNo, piece.Level) = (-1, 0);
            return piece;
        }
    }

    /// <summary>
    /// Turns the current mission into one of the wanted type and sets its goal one above the
    /// present count. A label ending in (3/10) splits into 3 at index 1, so the goal becomes 4.
    /// </summary>
    private static DoingQuestInfo AskForOneMore(int type)
    {
        var mission = DBManager.instance.DoingQuestInfoList[GrownAccount.Mission];
        mission.QuestType = type;
        QuestManager.instance.updateDoingQuestPanel(type);
        mission.QuestGoal = int.Parse(Screen.MissionBar.Progress.Label.Text.Split('(', '/')[1]) + 1;
        // The second refresh shows the new goal, and the claim button must still be hidden, or the
        // action would prove nothing.
        QuestManager.instance.updateDoingQuestPanel(type);
        Assert.False(Screen.MissionBar.Claim.Active);
        return mission;
    }

    /// <summary>
    /// Returns the action without running it; the caller invokes it after noting the count. Daily,
    /// repeat and achievement quests for the same deed share a branch.
    /// </summary>
    private Action QuestAction(int qNo) => qNo switch
    {
        QUEST_DAILY_COMPLETE => ClaimPlayTime,
        QUEST_DAILY_PLAY_TIME or QUEST_REPEAT_PLAY_TIME => () => mPlayer.Wait(2),
        QUEST_DAILY_WATCH_ADS => MissionAction(DOING_QUEST_ADS_WATCH),
        QUEST_DAILY_HERO_SUMMON or QUEST_REPEAT_HERO_SUMMON => MissionAction(DOING_QUEST_SHOP_HERO),
        QUEST_DAILY_HERO_LEVELUP or QUEST_REPEAT_HERO_LEVELUP => MissionAction(DOING_QUEST_HERO_LEVELUP),
        QUEST_DAILY_TREASURE_SUMMON or QUEST_REPEAT_TREASURE_SUMMON => MissionAction(DOING_QUEST_SHOP_TREASURE),
        QUEST_REPEAT_ENEMY_KILL => MissionAction(DOING_QUEST_KILL_ENEMY),
        QUEST_REPEAT_HERO_GRADEUP or QUEST_ACHIVE_HERO_GRADEUP => MissionAction(DOING_QUEST_HERO_EXLEVEL),
        QUEST_REPEAT_TREASURE_PROMOTION or QUEST_ACHIVE_TREASURE_PROMOTION => MissionAction(DOING_QUEST_TREASURE_PROMOTION),
        QUEST_REPEAT_WEAPON_SUMMON => MissionAction(DOING_QUEST_SHOP_WEAPON),
        QUEST_REPEAT_WEAPON_PROMOTION or QUEST_ACHIVE_WEAPON_PROMOTION => MissionAction(DOING_QUEST_WEAPON_PROMOTION),
        QUEST_REPEAT_SKILL_LEVELUP => () => RaiseSkill(times: 1),
        QUEST_ACHIVE_STAGE_CLEAR => BeatBoss,
        QUEST_ACHIVE_SKILL_PROMOTION => PromoteSkill,
        QUEST_ACHIVE_HERO_PROMOTION => PromoteHero,
        _ => throw new ArgumentOutOfRangeException(nameof(qNo)),
    };

    /// <summary>
    /// Treasure actions pass the slot to open and weapon actions pass null. Gaining a hero uses
    /// another summon button than the plain summon mission does.
    /// </summary>
    private Action MissionAction(int type) => type switch
    {
        DOING_QUEST_STAGE_CLEAR => BeatBoss,
        DOING_QUEST_HERO_LEVELUP => () => mPlayer.Tap(mPlayer.OpenHero(Ember).LevelUp),

        // Heroes 0 to 3 are of the attributes 0 to 3, and the highest of each.
        >= DOING_QUEST_FIRE_HERO_LEVELUP and <= DOING_QUEST_WATHER_HERO_LEVELUP =>
            () => mPlayer.Tap(mPlayer.OpenHero(type - DOING_QUEST_FIRE_HERO_LEVELUP).LevelUp),
        DOING_QUEST_ADS_WATCH or DOING_QUEST_FREE_PASSIVE => WatchAdvertForBuff,
        DOING_QUEST_OWN_HERO => () => Summon(SUMMON_HERO, button: 3),
        DOING_QUEST_KILL_ENEMY => KillOne,
        DOING_QUEST_SHOP_HERO => () => Summon(SUMMON_HERO),
        DOING_QUEST_CHANGE_DECK => ChangeDeck,
        DOING_QUEST_SHOP_TREASURE => () => Summon(SUMMON_TREASURE),
        DOING_QUEST_HERO_TREASURE or DOING_QUEST_HERO_WEAPON => () => mPlayer.Tap(mPlayer.OpenHero(Ember).AutoEquip),
        DOING_QUEST_LEVELUP_POINT => RaiseTrait,
        DOING_QUEST_ADVENT_DUNGEON => () => Enter(ADVENTURE_STAGE_CATEGORY),
        DOING_QUEST_INFINITE_DUNGEON => () => Enter(INFINITE_STAGE_CATEGORY),
        DOING_QUEST_GROWTH_DUNGEON => () => Enter(GROWTH_STAGE_CATEGORY),
        DOING_QUEST_HERO_EXLEVEL => () => mPlayer.Tap(mPlayer.OpenHero(Ember).Stage.GradeUp),
        DOING_QUEST_AUTO_BATTLE => () => mPlayer.Tap(Screen.AutoSlot),
        DOING_QUEST_SHOP_WEAPON => () => Summon(SUMMON_WEAPON),
        DOING_QUEST_TREASURE_UP => () => Enhance(TREASURE_TYPE_HAT),
        DOING_QUEST_WEAPON_UP => () => Enhance(treasureSlot: null),
        DOING_QUEST_WEAPON_PROMOTION => () => Promote(treasureSlot: null),
        DOING_QUEST_TREASURE_PROMOTION => () => Promote(TREASURE_TYPE_HAT),
        DOING_QUEST_HERO_OPTION => Reroll,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    private void AssertPaysOnce(int reward, Widget claim)
    {
        mPlayer.WaitUntil(() => mPlayer.CanReach(claim), seconds: 10);
        // The point is fixed before the first tap, because the button may be gone afterwards.
        // Tapping the same spot twice shows that a quick second tap earns nothing more.
        var (before, point) = (Account.Crystal, claim.CanvasBounds.Centre);
        mPlayer.TapAt(point);
        mPlayer.TapAt(point);
        Assert.Equal(reward, Account.Crystal - before);
    }

    /// <summary>
    /// Closes panels and hides dialogs directly instead of tapping them away, as leftovers of an
    /// action could cover the button that is needed next.
    /// </summary>
    private void ClearTheScreen()
    {
        Account.allCloseListPanel(-1);
        foreach (var dialog in mPlayer.FindAll<Widget>(shown => shown is Dialog or ShopResultPanel))
            dialog.Active = false;
    }

    private QuestCard OpenCard(QuestInfo quest)
    {
        mPlayer.WaitUntil(() => mPlayer.CanReach(Screen.QuestButton), seconds: 10);
        return mPlayer.OpenQuest(quest);
    }

    /// <summary>
    /// The daily completion quest counts other daily quests, so the play time quest gets a goal of
    /// 1, is met by waiting, and is claimed.
    /// </summary>
    private void ClaimPlayTime()
    {
        var playTime = DBManager.instance.QuestInfoList[QUEST_DAILY_PLAY_TIME];
        playTime.Interval = 1;
        mPlayer.Wait(2);
        mPlayer.Tap(OpenCard(playTime).Claim);
    }

    private void KillOne()
    {
        var kills = Kills();
        // Waits for the counter and not for a fixed time, since the moment of a kill depends on
        // the fight.
        mPlayer.KillUntil(() => Kills() > kills);

        static int Kills() => Account.getPlayerDataInteger(PLAYER_ENEMY_COUNT);
    }

    private void BeatBoss()
    {
        mPlayer.Tap(mPlayer.OpenBossPanel().Challenge);
        // The boss counts as beaten once the highest boss stage passes the one that the grown
        // account starts with.
        mPlayer.KillUntil(() => Stage.getMaxStageNoByCategory(BOSS_STAGE_CATEGORY) > GrownAccount.Stage);
    }

    private void WatchAdvertForBuff()
    {
        mPlayer.Tap(Screen.BuffButton);
        mPlayer.Tap(MainScene.instance.Buffs.Rows[0].Start);
        // The buff starts after the advert, so the step ends when the passive is really enabled.
        mPlayer.WaitUntil(() => Account.isPassiveEnabled(0));
    }

    private void Summon(int kind, int button = 0)
    {
        mPlayer.TapMenu(Screen.Shop);
        mPlayer.Tap(Screen.Shop.Summons.EntryOf(kind).Buttons[button]);
        mPlayer.Wait(1);
    }

    private void ChangeDeck()
    {
        // The menu button is tapped before and after choosing the tenth deck, so the page is left
        // again with the change made.
        var menu = Screen.Menu.ButtonOf(Screen.Decks);
        foreach (var button in (Widget[])[menu, Screen.Decks.DeckButtons[9], menu])
            mPlayer.Tap(button);
    }

    private void RaiseTrait()
    {
        mPlayer.OpenHeroTab(HeroSteps.PropertiesTab);
        mPlayer.Tap(mPlayer.FindAll<PropertyRow>()[0].Raise);
    }

    private void Enter(int category) => mPlayer.Tap(mPlayer.OpenCountPanel(category).Start);

    /// <summary>
    /// Selects the last piece in the list; a null slot opens the weapons.
    /// </summary>
    private EquipmentPanel OpenPlainPiece(int? treasureSlot)
    {
        var panel = mPlayer.OpenEquipment(Ember, treasureSlot);
        mPlayer.SelectPiece(panel.List.Pieces.Last().No);
        return panel;
    }

    private void Enhance(int? treasureSlot)
    {
        mPlayer.Tap(OpenPlainPiece(treasureSlot).Piece.LevelUp);
        mPlayer.Tap(mPlayer.Find<EquipmentLevelUpPanel>().LevelUp);
    }

    private void Promote(int? treasureSlot)
    {
        mPlayer.Tap(OpenPlainPiece(treasureSlot).Piece.Promote);
        mPlayer.Tap(mPlayer.Find<EquipmentPromotionPanel>().Promote);
    }

    private void Reroll()
    {
        mPlayer.Tap(mPlayer.OpenHero(Ember).Options);
        var panel = mPlayer.Find<OptionPanel>();
        mPlayer.Tap(panel.Sets.Buttons[1]);
        mPlayer.Tap(panel.Reroll);
    }

    private void PromoteHero()
    {
        // Grade-ups are repeated until the promotion panel appears, which relies on the points
        // laid into the save.
        var gradeUp = mPlayer.OpenHero(Ember).Stage.GradeUp;
        while (!mPlayer.Sees<PromotionPanel>())
            mPlayer.Tap(gradeUp);
        mPlayer.Tap(mPlayer.Find<PromotionPanel>().Confirm);
    }

    private void PromoteSkill()
    {
        var row = mPlayer.Saved.GetSkillDataByHeroNo(Ember).Single();
        var skill = DBManager.instance.SkillInfoList[row.SkillNo];
        // Set on the live hero before the levels are bought, so that the skill can be raised as
        // far as the quest needs.
        Heroes.getHeroesDataByHeroNo(Ember).Promotion = 1;
        // Buys the whole distance to the maximum: a skill at level 7 of 10 would take three taps.
        RaiseSkill(times: skill.MaxLevel - row.SkillLevel);
    }

    private void RaiseSkill(int times)
    {
        mPlayer.Tap(mPlayer.OpenHero(Ember).SkillTab);
        // The line's button merely opens the panel; the levels are bought by the panel's own
        // button, looked up again for each tap.
        mPlayer.Tap(mPlayer.FindAll<SkillLine>()[0].LevelUp);
        for (var i = 0; i < times; i++)
            mPlayer.Tap(mPlayer.Find<SkillLevelUpPanel>().LevelUp);
    }
}
