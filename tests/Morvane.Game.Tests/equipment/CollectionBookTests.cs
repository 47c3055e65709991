using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class CollectionBookTests : EquipmentTest
{
    [Theory, MemberData(nameof(BothKinds))]
    public void AFindIsRewardedOnce(bool treasures)
    {
        Own(treasures, new Piece(GRADE_SSS, Level: 4));
        var panel = Open();
        Assert.True(panel.BookDot.Active);
        Player.Tap(panel.Book);
        var book = Player.Find<CollectionBook>();
        Player.AssertSees("Unacquired");
        AssertGains(0, 0, () => Player.TapAt(book.Page.Claim.CanvasBounds.Centre));

        var entry = Assert.Single(Player.FindAll<BookEntry>(found => !found.IsUnknown && !found.IsWithin(book.Page)));
        Player.Tap(entry.Button);
        Player.AssertSees("LevupStats");
        AssertGains(0, 700, () => Player.Tap(book.Page.Claim));
        Assert.False(entry.Dot.Active || book.Tabs[0].Dot.Active);
        Assert.Equal((0, 4), (SavedGain(GRADE_SSS)?.Gain, SavedGain(GRADE_SSS)?.TopLevel));

        AssertGains(0, 0, () => Player.TapAt(book.Page.Claim.CanvasBounds.Centre));
        Player.AssertSees("Received");
        Player.Tap(book.Close);
        Assert.False(panel.BookDot.Active);
    }

    [Fact]
    public void ANewPieceWaitsUnderItsOwnTab()
    {
        const int PlainBow = 100;
        Own(treasures: false, new Piece(GRADE_D));
        WeaponManager.instance.addWeaponData(PlainBow);
        Player.Tap(Open().Book);
        var book = Player.Find<CollectionBook>();
        Player.Tap(book.Page.Claim);
        Assert.Equal([false, true], book.Tabs.Select(tab => tab.Dot.Active));

        Player.Tap(book.Tabs[WEAPON_TYPE_BOW].Button);
        Assert.Equal(PlainBow, book.Selected?.Info?.ChartNo);
        AssertGains(0, 100, () => Player.Tap(book.Page.Claim));

        WeaponManager.instance.addWeaponData(PlainBow);
        Assert.False(WeaponManager.instance.isShowAllWeaponNoti(-1));
    }
}
