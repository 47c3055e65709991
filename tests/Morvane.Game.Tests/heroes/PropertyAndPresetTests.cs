/*
 * Plays through the properties and presets tabs of the hero panel and compares the saved data with
 * the live account and the hero on the field. A test first starts the grown account with Begin,
 * optionally changing its save, then acts through taps and holds. Levels are read back from the
 * save, which shows that a purchase was stored and not merely displayed. The opening and tapping
 * steps come from the base class.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class PropertyAndPresetTests : HeroTest
{
    private const int PointsEarned = GrownAccount.Level * 5;

    /// <summary>
    /// Reads the save anew at each use, in the order of the property types, so the STATS constants
    /// serve as indexes.
    /// </summary>
    private List<int> SavedLevels => [.. Player.Saved.GetStatsData().Select(property => property.Level)];

    [Fact]
    public void ARaiseBuysTheChosenStepUpToThePointsAndTheLimit()
    {
        Begin();
        var (level, info) = (SavedLevels[STATS_STRIKE], DBManager.instance.StatsInfoList[STATS_STRIKE]);
        var used = Player.Saved.GetPlayerInt(PLAYER_USE_LEVPOINT);
        Player.OpenHeroTab(HeroSteps.PropertiesTab);
        // The second step button buys ten levels at a time, and the choice has to survive
        // ComeBack.
        Player.Tap(List.Properties.Steps.Buttons[1]);
        ComeBack();
        Player.OpenHeroTab(HeroSteps.PropertiesTab);
        // Points for 13 levels make the first tap buy 10, the second the remaining 3, and the
        // third fail.
        Account.LevelPoint = 13 * info.LevelPoint;

        TapToStrengthen(0, Raise(STATS_STRIKE));
        Assert.Equal(level + 10, SavedLevels[STATS_STRIKE]);
        Player.Tap(Raise(STATS_STRIKE));
        TapIsRefused(Raise(STATS_STRIKE), "WarnningMsg_41");
        Assert.Equal((level + 13, used + 13L * info.LevelPoint), (SavedLevels[STATS_STRIKE], Player.Saved.GetPlayerInt(PLAYER_USE_LEVPOINT)));

        // With points to spare, the limit for the account's level is what ends the hold.
        Account.LevelPoint = 100_000;
        Player.Hold(Raise(STATS_STRIKE), seconds: 2);
        Player.AssertSees("WarnningMsg_42");
        Assert.Equal(PropertyRules.MaxLevel(info, Account.Level), SavedLevels[STATS_STRIKE]);
    }

    [Fact]
    public void LevelsBoughtDuringAHoldAreSavedAtOnceAndARebuildEndsTheHold()
    {
        Begin(saved => saved.KeepBuildInForce(presetNo: 1));
        var (level, points) = (SavedLevels[STATS_COINPLUS], Account.LevelPoint);
        Player.OpenHeroTab(HeroSteps.PropertiesTab);

        // The pointer is never released in this test, so the buying can stop only because the list
        // is rebuilt.
        PressDown(Raise(STATS_COINPLUS));
        Player.WaitUntil(() => SavedLevels[STATS_COINPLUS] == level + 4, seconds: 1);
        Assert.Equal(Heroes.getStatsValue(STATS_COINPLUS), Stage.mStatsCoinPlus);
        Heroes.updatePropertyListPanel();
        Player.Wait(1);

        Assert.Equal(level + 4, SavedLevels[STATS_COINPLUS]);
        Assert.Equal(points - 4 * DBManager.instance.StatsInfoList[STATS_COINPLUS].LevelPoint, Account.LevelPoint);
        // Buying a level clears the preset in force, whereas a reset leaves it at 1.
        Assert.Equal(0, Player.Saved.GetPlayerInt(PLAYER_PRESET_SELECT));
    }

    [Theory]
    [InlineData(true, 0, 3_000, "WarnningMsg_0")]
    [InlineData(false, 2_000_000, 0, "WarnningMsg_3")]
    public void AResetReturnsEveryPointEarned(bool forCrystals, long coins, long crystals, string refusal)
    {
        Begin(saved => saved.KeepBuildInForce(presetNo: 1));
        Player.OpenHeroTab(HeroSteps.PropertiesTab);
        Player.Tap(List.Properties.Reset);
        var offer = forCrystals ? Player.Find<ResetPropertyPanel>().ForCrystals : Player.Find<ResetPropertyPanel>().ForCoins;
        (Account.Coin, Account.Crystal) = (Math.Max(coins - 1, 0), Math.Max(crystals - 1, 0));
        TapIsRefused(offer, refusal);

        (Account.Coin, Account.Crystal) = (coins, crystals);
        AssertGains(-coins, -crystals, () => Player.Tap(offer));

        Assert.All(SavedLevels, level => Assert.Equal(0, level));
        Assert.Equal((PointsEarned, 1), (Account.LevelPoint, Account.getPlayerDataInteger(PLAYER_PRESET_SELECT)));
        Assert.Equal(Attack(0), OnField(0).mDamage);
        Assert.False(Player.Sees<ResetPropertyPanel>());
    }

    [Fact]
    public void APresetBringsBackPropertiesAndOptionSetsForCoins()
    {
        // The name looks like a colour tag, so it shows whether the label prints player text
        // literally.
        const string Name = "<color=red>!";
        Begin();
        var (levels, attack) = (SavedLevels, Attack(0));
        Player.OpenHeroTab(HeroSteps.PresetsTab);
        TapIsRefused(Preset(2).Select, "PresetNoSaved");
        SavePreset(2, "");
        Player.AssertSees("WarnningMsg_81");
        Player.Tap(Player.Find<NameDialog>().Cancel);
        SavePreset(2, Name);
        Assert.True(Player.Find<Label>(label => label.Text == Name).IsLiteral);
        // An underscore parts two groups of pairs: twenty that end in 0, then eight that begin
        // with 0:10.
        Assert.Matches(@"^0:0/10:0(/\d+:0){18}_0:10(/\d:\d+){7}$", Player.Saved.GetPresetData().ElementAt(1).PresetValue);

        Player.OpenHeroTab(HeroSteps.PropertiesTab);
        // A property and the chosen option set are both changed here, so that the preset has
        // something to undo in each.
        TapToStrengthen(0, Raise(STATS_STRIKE));
        Open(0);
        Player.Tap(Detail.Options);
        Player.Tap(Player.Find<OptionPanel>().Sets.Buttons[1]);
        ComeBack();
        Player.OpenHeroTab(HeroSteps.PresetsTab);
        var price = ShopManager.instance.getCoinByLevel();
        Account.Coin = price - 1;
        TapIsRefused(Preset(2).Select, "WarnningMsg_3");
        Account.Coin = price;
        AssertGains(-price, 0, () => Player.Tap(Preset(2).Select));

        Player.AssertSees("PresetUpdated");
        Assert.Equal(levels, SavedLevels);
        Assert.Equal((0, attack), (Saved(0).OptionSel, OnField(0).mDamage));
        // The points left are recomputed from the restored levels, which proves that the raise
        // made since the save was refunded.
        var spent = levels.Select((level, type) => level * DBManager.instance.StatsInfoList[type].LevelPoint).Sum();
        Assert.Equal(PointsEarned - spent, Account.LevelPoint);
        Assert.Equal([false, true, false], Player.FindAll<PresetRow>().Select(row => row.Marker.Active));
    }

    private CostButton Raise(int type) => Player.FindAll<PropertyRow>()[type].Raise;

    /// <summary>
    /// Presets are numbered from 1, the rows from 0.
    /// </summary>
    private PresetRow Preset(int no) => Player.FindAll<PresetRow>()[no - 1];

    /// <summary>
    /// An empty name leaves the dialog open, so the caller has to cancel it before saving again.
    /// </summary>
    private void SavePreset(int no, string name)
    {
        Player.Tap(Preset(no).Save);
        Player.Type(Player.Find<NameDialog>().Input, name);
        Player.Tap(Player.Find<NameDialog>().Confirm);
    }
}
