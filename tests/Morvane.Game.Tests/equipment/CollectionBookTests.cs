/*
 * Plays through the collection book: finding a piece, claiming its reward once and following the
 * notification dots. Pieces are placed with Own or added through WeaponManager, the book is opened
 * from the equipment panel, and results are read from the screen and from SavedGain. The book's
 * page contains a BookEntry of its own, so searches for rows have to leave out entries within the
 * page.
 */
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
        // The tap goes to the button's place on the screen and must pay nothing while an
        // unacquired piece is shown.
        AssertGains(0, 0, () => Player.TapAt(book.Page.Claim.CanvasBounds.Centre));

        var entry = Assert.Single(Player.FindAll<BookEntry>(found => !found.IsUnknown && !found.IsWithin(book.Page)));
        Player.Tap(entry.Button);
        Player.AssertSees("LevupStats");
        AssertGains(0, 700, () => Player.Tap(book.Page.Claim));
        Assert.False(entry.Dot.Active || book.Tabs[0].Dot.Active);
        // Claiming sets Gain back to 0 but keeps TopLevel, which still counts for the collection.
        Assert.Equal((0, 4), (SavedGain(GRADE_SSS)?.Gain, SavedGain(GRADE_SSS)?.TopLevel));

        AssertGains(0, 0, () => Player.TapAt(book.Page.Claim.CanvasBounds.Centre));
        Player.AssertSees("Received");
        Player.Tap(book.Close);
        Assert.False(panel.BookDot.Active);
    }

    [Theory, MemberData(nameof(BothKinds))]
    public void EveryTurnToATabShowsThatTabsRowsAsTheyStand(bool treasures)
    {
        Own(treasures, new Piece(GRADE_SSS, Level: 4));
        Player.Tap(Open().Book);
        var book = Player.Find<CollectionBook>();
        var chart = treasures ? DBManager.instance.TreasureInfoList.Values.Cast<IEquipmentInfo>() : DBManager.instance.WeaponInfoList.Values;
        var owned = ChartNoOf(GRADE_SSS);

        // Tab 0 is visited again after tab 1, so rows left over from another tab would be caught.
        foreach (var type in (int[])[book.Tabs.Count - 1, 0, 1, 0])
        {
            Player.Tap(book.Tabs[type].Button);
            var entries = Player.FindAll<BookEntry>(entry => !entry.IsWithin(book.Page));
            // Rows must follow chart order; a row without a piece becomes -1 and fails the
            // comparison.
            Assert.Equal(chart.Where(info => info.Type == type).Select(info => info.ChartNo), entries.Select(entry => entry.Info?.ChartNo ?? -1));
            Assert.All(entries, entry => Assert.Equal(
                entry.Info?.ChartNo == owned ? (false, "+4", true) : (true, "", false),
                (entry.IsUnknown, entry.Level.Text, entry.Dot.Active)));

            Player.Tap(entries[1].Button);
            var shown = Player.Find<BookEntry>(entry => entry.IsWithin(book.Page));
            // The page shows its own entry, so the piece is compared there and the row itself
            // through Selected.
            Assert.Equal((entries[1], entries[1].Info), (book.Selected, shown.Info));
        }
    }

    [Fact]
    public void ANewPieceWaitsUnderItsOwnTab()
    {
        const int PlainBow = 100;
        Own(treasures: false, new Piece(GRADE_D));
        WeaponManager.instance.addWeaponData(PlainBow);
        Player.Tap(Open().Book);
        var book = Player.Find<CollectionBook>();
        // The first tab opens with its new piece selected, so it can be claimed without choosing a
        // row. The bow's dot must survive that claim.
        Player.Tap(book.Page.Claim);
        Assert.Equal([false, true], book.Tabs.Select(tab => tab.Dot.Active));

        Player.Tap(book.Tabs[WEAPON_TYPE_BOW].Button);
        // Turning to the tab is enough to select the new bow.
        Assert.Equal(PlainBow, book.Selected?.Info?.ChartNo);
        AssertGains(0, 100, () => Player.Tap(book.Page.Claim));

        // A second copy of a claimed piece is no new find and must not raise the notification
        // again.
        WeaponManager.instance.addWeaponData(PlainBow);
        Assert.False(WeaponManager.instance.isShowAllWeaponNoti(-1));
    }
}
