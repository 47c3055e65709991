/*
 * Spends option dice on heroes and locks the good results so that later rolls leave them alone.
 * ImproveOptions rolls one team member's open slots step by step, while SpendDice makes a single
 * burst on a low-level hero. Both open the panel through OpenOptions and finish with
 * LockGoodOptions, which decides by IsWorthKeeping.
 */
using static Morvane.Game.GameValues;
using static Morvane.Harness.Holdings;

namespace Morvane.Harness;

/// <summary>Rolls the team's options until each slot holds one worth locking.</summary>
internal sealed class Rerolling(Hands hands)
{
    private const int FewestDice = 20;
    private const int MostRollsAtATime = 100;
    private const double BurstSeconds = 1;

    private static int Dice => Held(ITEM_OPTION_DICE);

    public void ImproveOptions()
    {
        if (Dice < FewestDice || Team.Find(hero => OpenSlots(hero) > 0) is not { } hero)
            return;

        var panel = OpenOptions(hero);
        // The number of open slots is the price of a roll, so each lock makes the next one
        // cheaper. With 3 slots open and 2 dice left the loop stops.
        for (var rolls = 0; rolls < MostRollsAtATime && OpenSlots(hero) is > 0 and var price && price <= Dice; rolls++)
        {
            hands.TapAgain(panel.Reroll);
            LockGoodOptions(hero, panel);
        }

        hands.Tap(panel.Close);
    }

    /// <summary>Uses dice up for a mission, on the hero who has least to lose by it.</summary>
    public bool SpendDice()
    {
        if (OwnedHeroes.Where(hero => OpenSlots(hero) is > 0 and var price && price <= Dice).MinBy(hero => hero.HeroLevel) is not { } hero)
            return false;

        var panel = OpenOptions(hero);
        hands.Hold(panel.Reroll, BurstSeconds);
        if (hands.Player.FindAll<QuestionDialog>() is [var question])
            hands.Tap(question.Yes);
        // Locking waits until the button is released, so only the options left at the end are
        // judged.
        LockGoodOptions(hero, panel);
        hands.Tap(panel.Close);
        return true;
    }

    private static OptionSlot[] SlotsOf(HeroesData hero) => OptionSets.InUse(Heroes.getHeroesDataByHeroNo(hero.HeroNo));

    private static int OpenSlots(HeroesData hero) => SlotsOf(hero).Count(slot => !slot.IsLocked);

    /// <summary>
    /// An option without a chart row matches neither pattern and is not kept.
    /// </summary>
    private static bool IsWorthKeeping(OptionSlot slot) => DBManager.instance.PromotionOptionInfoList.GetValueOrDefault(slot.OptionNo)
        is { OptionLevel: >= GRADE_SS } or { OptionLevel: >= GRADE_A, OptionType: STATS_STRIKE or STATS_FIRERATE };

    private OptionPanel OpenOptions(HeroesData hero)
    {
        hands.Tap(hands.OpenHero(hero).Options);
        return hands.Player.Find<OptionPanel>();
    }

    private void LockGoodOptions(HeroesData hero, OptionPanel panel)
    {
        // Index comes before the filter so that the number still matches the slot's row on the
        // panel.
        foreach (var (slot, _) in SlotsOf(hero).Index().Where(slot => !slot.Item.IsLocked && IsWorthKeeping(slot.Item)))
            hands.Tap(panel.Rows[slot]);
    }
}
