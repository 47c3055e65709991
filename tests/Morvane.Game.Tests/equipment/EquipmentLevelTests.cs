/*
 * Covers levelling and resetting equipment through the level-up panel, for weapons and treasures
 * alike. A test places pieces with Own, opens the panel, fixes the outcome with Roll where it
 * matters, and compares the saved pieces, the stock of stones and the collection bonus. The
 * collection follows the highest level ever reached (TopLevel), not the current one, which is why
 * a reset leaves it unchanged.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class EquipmentLevelTests : EquipmentTest
{
    /// <summary>
    /// Adds both managers so that the same check serves either kind; the kind not under test stays
    /// constant.
    /// </summary>
    private static float CollectionAttack =>
        WeaponManager.instance.getEquipLevStatsByType(STATS_STRIKE) + TreasureManager.instance.getEquipLevStatsByType(STATS_STRIKE);

    [Theory, MemberData(nameof(BothKinds))]
    public void FailuresArePaidForAndRaiseTheNextChance(bool treasures)
    {
        const int Level = 11;
        Own(treasures, new Piece(GRADE_B, Level, Ember));
        Assert.Equal(Level, SavedGain(GRADE_B)?.TopLevel);
        var info = InfoOf(ChartNoOf(GRADE_B));
        var (chance, pity) = (ListText.Ints(info.LevupProb)[Level], ListText.Ints(info.FailProb)[Level]);
        var (coins, stones, damage, collection) = (Account.Coin, Stones, OnField(Ember).mDamage, CollectionAttack);
        var otherDamage = OnField(Marina).mDamage;
        var panel = OpenLevelUp();

        // The roll must lie below the chance to succeed. The first try has chance and the second
        // chance + pity, so both fail; the third has chance + 2 × pity and succeeds.
        Roll(chance + pity);
        Player.Tap(panel.LevelUp);
        Player.Tap(panel.LevelUp);
        Assert.Equal([new(GRADE_B, Level, Ember, Failures: 2)], Saved);
        Assert.True(Player.Sees($"{chance}% + {Texts.Get("Additional")} {2 * pity}%"));

        Player.Tap(panel.LevelUp);
        // Success clears the failure count along with raising the level.
        Assert.Equal([new(GRADE_B, Level + 1, Ember)], Saved);
        // A try costs the base price times the level aimed at, here 12, whether it succeeds or
        // not. The long factor keeps the product from overflowing.
        Assert.Equal(coins - 3L * info.LevupCoin * (Level + 1), Player.Saved.GetPlayerInt(PLAYER_COIN));
        Assert.Equal(stones - 3 * ListText.Ints(info.LevupStone)[Level], Stones);
        Assert.Equal(Level + 1, SavedGain(GRADE_B)?.TopLevel);
        // The collection gains a fifth of one level's interval.
        Assert.Equal(collection + ListText.Floats(info.LevupInterval)[STATS_STRIKE] / 5, CollectionAttack, tolerance: 0.001f);
        Assert.True(OnField(Ember).mDamage > damage);
        // Only the holder may grow stronger.
        Assert.Equal(otherDamage, OnField(Marina).mDamage);
    }

    [Fact]
    public void ATryNeedsItsCoinsFirstAndThenItsStones()
    {
        Own(treasures: false, new Piece(GRADE_S));
        var info = InfoOf(ChartNoOf(GRADE_S));
        var panel = OpenLevelUp();
        // Leaves one stone fewer than the first level needs.
        ItemManager.instance.onUseItem(ITEM_EQUIPUP_STONE, Stones - ListText.Ints(info.LevupStone)[0] + 1);

        // Coins and stones are now both one short, and only the coins are reported, so they are
        // checked first.
        Account.Coin = info.LevupCoin - 1;
        Player.Tap(panel.LevelUp);
        Player.AssertSees("WarnningMsg_3");

        Account.Coin++;
        AssertGains(0, 0, () => Player.Tap(panel.LevelUp));
        Assert.True(Player.Sees(Texts.Get("Item_0") + Texts.Get("WarnningMsg_4")));
        Assert.Equal([new(GRADE_S)], Saved);

        // One more stone makes the stock exact, so the try ends with no coins and no stones left.
        ItemManager.instance.addNewItemData(ITEM_EQUIPUP_STONE);
        Roll(0);
        Player.Tap(panel.LevelUp);
        Assert.Equal((1, 0, 0), (Saved[0].Level, Account.Coin, Stones));
    }

    [Theory, MemberData(nameof(BothKinds))]
    public void AResetFromTheTopReturnsTheStonesAndShowsThePriceAgain(bool treasures)
    {
        var piece = new Piece(GRADE_A, Level: 20, Failures: 4);
        Own(treasures, piece);
        var (stones, collection) = (Stones, CollectionAttack);
        // The base price is what level 0 costs, so seeing it again after the reset shows that the
        // panel was refreshed.
        var price = FormatNumber(InfoOf(ChartNoOf(GRADE_A)).LevupCoin);
        var panel = OpenLevelUp();

        AssertGains(0, 0, () => Player.Tap(panel.LevelUp));
        Player.AssertSees("WarnningMsg_5");

        Player.Tap(panel.Reset);
        Player.AssertSees("InitEquipLevel", StonesIn(piece));
        // The question has to block the panel behind it.
        Assert.False(Player.CanReach(panel.Close));
        Answer(yes: false);
        Assert.Equal([piece], Saved);
        Assert.DoesNotContain(price, Player.VisibleTexts());

        Player.Tap(panel.Reset);
        AssertGains(0, 0, () => Answer(yes: true));
        // Only the level is reset; the four failures stay with the piece.
        Assert.Equal([piece with { Level = 0 }], Saved);
        Assert.Equal((stones + StonesIn(piece), collection), (Stones, CollectionAttack));
        Assert.Contains(price, Player.VisibleTexts());
    }

    /// <summary>
    /// A held piece is refused even though it has levels, and a free one because it has none to
    /// give back.
    /// </summary>
    [Theory]
    [InlineData(Ember, 3, "ImpossibleInit")]
    [InlineData(Nobody, 0, "NotUpEquip")]
    public void OnlyAFreePieceWithLevelsCanBeReset(int holder, int level, string refusal)
    {
        Own(treasures: false, new Piece(GRADE_D, level, holder));
        Player.Tap(OpenLevelUp().Reset);
        Player.AssertSees(refusal);
        Assert.False(Player.Sees<QuestionDialog>());
    }

    private EquipmentLevelUpPanel OpenLevelUp()
    {
        Player.Tap(Open().Piece.LevelUp);
        return Player.Find<EquipmentLevelUpPanel>();
    }
}
