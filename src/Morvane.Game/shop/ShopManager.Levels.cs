/*
 * Counts dealt cards towards a summon kind's level, passes levels when the count suffices and pays
 * mileage as the gift for a level passed. CountTowardsLevel calls Save, which writes the row and
 * calls RefreshLevel; that either redraws the bar or calls LevelUp, which saves again, so the
 * cycle goes on until the count falls short or the chart ends. The rows in mSummonData are shared
 * by these steps, and LoadSummonData must fill them before a level is read.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Summon levels and their gifts.
public sealed partial class ShopManager
{
    /// <summary>
    /// Chart levels count from 0, so a negative GetGift can mean that no gift waits.
    /// </summary>
    private const int NoGift = -1;

    /// <summary>
    /// Keyed by summon number. Reading a kind that has no row throws, so rows must be loaded or
    /// created first.
    /// </summary>
    private readonly Dictionary<int, SummonData> mSummonData = [];

    private static OrderedDictionary<int, SummonInfo> mSummonInfo => DBManager.instance.SummonInfoList;

    /// <summary>A kind's summon level, counted from 0.</summary>
    public int getSummonLevelByNo(int no) => mSummonData[no].Level;

    /// <summary>Creates the rows of the kinds that a new player file lacks.</summary>
    public void checkBadSummonData()
    {
        // The same new object goes into the dictionary and the player file, so later changes to it
        // are what Save writes. A second call finds the key and inserts nothing.
        foreach (var kind in (int[])[SUMMON_ARCHER, SUMMON_BOW])
        {
            if (!mSummonData.ContainsKey(kind))
                mPlayerDB.InsertSummonData(mSummonData[kind] = NewAccount.Summon(kind));
        }
    }

    public void updateMagicHeroSummonProgress() => RefreshLevel(SummonKind.Wizard);
    public void updateArcherHeroSummonProgress() => RefreshLevel(SummonKind.Archer);
    public void updateTreasureSummonProgress() => RefreshLevel(SummonKind.Treasure);
    public void updateWeaponSummonProgress() => RefreshLevel(SummonKind.Wand);
    public void updateBowSummonProgress() => RefreshLevel(SummonKind.Bow);

    public void levelupSummonHero() => LevelUp(SummonKind.Wizard);
    public void levelupSummonArcher() => LevelUp(SummonKind.Archer);
    public void levelupSummonTreasure() => LevelUp(SummonKind.Treasure);
    public void levelupSummonWeapon() => LevelUp(SummonKind.Wand);
    public void levelupSummonBow() => LevelUp(SummonKind.Bow);

    public void getGiftSummonHero() => ClaimGift(SummonKind.Wizard);
    public void getGiftSummonArcher() => ClaimGift(SummonKind.Archer);
    public void getGiftSummonTreasure() => ClaimGift(SummonKind.Treasure);
    public void getGiftSummonWeapon() => ClaimGift(SummonKind.Wand);
    public void getGiftSummonBow() => ClaimGift(SummonKind.Bow);

    private static SummonInfo? ChartRow(SummonKind kind, int level) =>
        mSummonInfo.Values.FirstOrDefault(row => row.SummonNo == kind.No && row.Level == level);

    /// <summary>The cards that leave a level; null at the top of the chart, where a kind stays and keeps counting.</summary>
    private static int? NeedAt(SummonKind kind, int level) => ChartRow(kind, level + 1) is null ? null : ChartRow(kind, level)?.Count;

    private static void PayGift(SummonData progress, SummonInfo passedLevel)
    {
        mMainMgr.Milepoint += passedLevel.RewardCount;
        progress.GetGift = NoGift;
        Toast.Show(Texts.Format("WarnningMsg_33", passedLevel.RewardCount));
    }

    private void LoadSummonData()
    {
        // Stored rows go in before the check, which would otherwise take them for missing and
        // insert them again.
        foreach (var row in mPlayerDB.GetSummonData())
            mSummonData[row.SummonNo] = row;
        checkBadSummonData();
    }

    private void CountTowardsLevel(SummonKind kind, int cards)
    {
        mSummonData[kind.No].Count += cards;
        Save(kind);
    }

    private void RefreshLevel(SummonKind kind)
    {
        var progress = mSummonData[kind.No];
        var need = NeedAt(kind, progress.Level);
        // At the top of the chart need is null and this comparison is false, so the bar is drawn
        // however high the count is.
        if (progress.Count >= need)
        {
            // LevelUp saves, and Save refreshes the bar with the new level. Going on from here
            // would draw it with the old need.
            LevelUp(kind);
            return;
        }

        var entry = mSummonMainPanel.Summons.EntryOf(kind.No);
        entry.Level.Text = SummonLevelBar.TitleOf(progress.Level);
        entry.Progress.Show(progress.Count, need, hasGift: progress.GetGift >= 0);
        entry.Progress.Claim.Sounding(null).SetClick(() =>
        {
            // Tested at the click, not when the bar was drawn, so a click with no gift waiting
            // neither sounds nor claims.
            if (progress.GetGift < 0)
                return;

            Sfx.Play(EFFECT_NOTIFICATION);
            ClaimGift(kind);
        });
    }

    /// <summary>
    /// The count must already have reached the need, which RefreshLevel checks before it calls.
    /// Several levels passed at once run this inside itself, so the transactions nest.
    /// </summary>
    private void LevelUp(SummonKind kind) => mPlayerDB.RunInTransaction(() =>
    {
        var progress = mSummonData[kind.No];
        if (NeedAt(kind, progress.Level) is not { } need)
            return;

        // Only one gift can wait. The hero summons pay the old one out; the others let it lapse.
        if (kind.IsHero && progress.GetGift >= 0 && ChartRow(kind, progress.Level - 1) is { } passedLevel)
            PayGift(progress, passedLevel);

        // GetGift takes the level being left, then Level rises. With level 2, 130 cards and a need
        // of 100, GetGift becomes 2, Level 3 and Count 30; Save then tests those 30 against the
        // next need.
        progress.GetGift = progress.Level++;
        progress.Count -= need;
        Save(kind);
    });

    private void ClaimGift(SummonKind kind) => mPlayerDB.RunInTransaction(() =>
    {
        var progress = mSummonData[kind.No];
        if (ChartRow(kind, progress.GetGift) is not { } passedLevel)
            return;

        PayGift(progress, passedLevel);
        Save(kind);
    });

    /// <summary>Writes a kind's row and refreshes its bar, which passes the next level if the count reaches it.</summary>
    private void Save(SummonKind kind)
    {
        // Written before the refresh, because the refresh may pass a level and write the row again
        // with newer values.
        mPlayerDB.UpdateSummonData(mSummonData[kind.No]);
        RefreshLevel(kind);
    }
}
