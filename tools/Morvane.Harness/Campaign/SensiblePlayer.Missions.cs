/*
 * Chooses and carries out the work that the current mission asks for. DoMissions claims a finished
 * mission or lets WorkOn pick an activity by quest type, and goes on while that helps.
 * FollowTutorial repeats this until the guide's last mission is claimed, and later rounds call
 * DoMissions directly. All loops end with the session through HasTime, so PlayUntil must set the
 * end time first.
 */
using static Morvane.Game.GameValues;
using static Morvane.Harness.Holdings;

namespace Morvane.Harness;

// Following the tutorial and the missions.
internal sealed partial class SensiblePlayer
{
    private static bool IsInTutorial => MissionNo <= GuideScript.LastMission;

    private bool IsMissionDone => Screen.MissionBar.Claim.Active;

    /// <summary>A beginner does what the guide says, and nothing else.</summary>
    private void FollowTutorial()
    {
        while (IsInTutorial && HasTime)
        {
            DoMissions();
            // Lets game time pass when no work could be done. Without it the clock might stand
            // still and the loop would never end.
            Idle(TimeSpan.FromSeconds(1));
        }
    }

    /// <summary>Works along the chain until a mission needs more than can be done right now.</summary>
    private void DoMissions()
    {
        // A finished mission skips WorkOn and goes straight to its claim. Time is checked only
        // between pieces of work, so one that has begun may run past the end.
        while (HasTime && (IsMissionDone || WorkOn(Mission)))
        {
            // The work helped but didn't finish the mission, so the same one is worked on again.
            if (!IsMissionDone)
                continue;

            // An open menu page covers the field, so it is closed before the claim. The reward
            // panel that follows is put away before the next mission is looked at.
            mHands.GoToField();
            mHands.Tap(Screen.MissionBar.Claim);
            mHands.CloseReward();
        }
    }

    /// <returns>Whether that brought the goal nearer.</returns>
    private bool WorkOn(DoingQuestInfo mission) => mission.QuestType switch
    {
        DOING_QUEST_STAGE_CLEAR when IsInTutorial => Done(mBosses.Duel),
        >= DOING_QUEST_HERO_LEVELUP and <= DOING_QUEST_WATHER_HERO_LEVELUP => HeroFor(mission) is { } hero
            ? mTraining.Level(hero, mission.QuestGoal - 1)
            : mSummoning.Summon(SummonTally.Heroes, SummonBatch.Small.Cards),
        DOING_QUEST_OWN_HERO => mSummoning.Summon(SummonTally.Heroes, IsInTutorial ? 1 : SummonBatch.Small.Cards),
        DOING_QUEST_SHOP_HERO => SummonFor(mission, SummonTally.Heroes, PLAYER_SHOP_HERO),
        DOING_QUEST_SHOP_TREASURE => SummonFor(mission, SummonTally.Treasures, PLAYER_SHOP_TREASURE),
        DOING_QUEST_SHOP_WEAPON => SummonFor(mission, SummonTally.Weapons, PLAYER_SHOP_WEAPON),
        DOING_QUEST_CHANGE_DECK => Done(mDeploying.ChangeDeck),
        DOING_QUEST_AUTO_BATTLE => Done(mCollecting.SpeedUp),
        DOING_QUEST_FREE_PASSIVE => Done(mCollecting.StartBuffs),
        DOING_QUEST_ADS_WATCH => Done(mSummoning.WatchAdverts),
        DOING_QUEST_LEVELUP_POINT => Done(mTraining.SpendTraitPoints),
        DOING_QUEST_HERO_EXLEVEL => Done(mTraining.UseCards),
        DOING_QUEST_HERO_OPTION => mRerolling.SpendDice(),
        DOING_QUEST_HERO_TREASURE => mOutfitting.Equip(),
        DOING_QUEST_HERO_WEAPON => mOutfitting.Equip() || mSummoning.Summon(SummonTally.Weapons, 1),
        DOING_QUEST_TREASURE_UP => mOutfitting.EnhanceOne(isWeapon: false),
        DOING_QUEST_WEAPON_UP => mOutfitting.EnhanceOne(isWeapon: true),
        DOING_QUEST_TREASURE_PROMOTION => mOutfitting.MergeOne(isWeapon: false) || mSummoning.Summon(SummonTally.Treasures, 1),
        DOING_QUEST_WEAPON_PROMOTION => mOutfitting.MergeOne(isWeapon: true) || mSummoning.Summon(SummonTally.Weapons, 1),
        DOING_QUEST_ADVENT_DUNGEON => HasTimeForDungeon && mDelving.Visit(ADVENTURE_STAGE_CATEGORY),
        DOING_QUEST_INFINITE_DUNGEON => HasTimeForDungeon && mDelving.Visit(INFINITE_STAGE_CATEGORY),
        DOING_QUEST_GROWTH_DUNGEON => HasTimeForDungeon && mDelving.Visit(GROWTH_STAGE_CATEGORY),
        _ => false,
    };

    /// <summary>
    /// Asks only for what is missing: with a goal of 30 and a counter at 12, 18 are summoned.
    /// </summary>
    private bool SummonFor(DoingQuestInfo mission, SummonTally tally, int counter) =>
        mSummoning.Summon(tally, mission.QuestGoal - Account.getPlayerDataInteger(counter));

    /// <summary>For work that does all it can in one go.</summary>
    private bool Done(Action work)
    {
        work();
        // The work reports nothing itself, so only a finished mission counts as progress. Partial
        // progress gives false, which ends DoMissions until its next call instead of repeating
        // work that has nothing left to do.
        return IsMissionDone;
    }
}
