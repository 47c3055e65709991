/*
 * Simulates storage that refuses writes and checks how the game reacts. One test caps the growth
 * of the open save database in the middle of a session, the other blocks the path of the new chart
 * file before start. Both wait for the storage failure panel, and the first then restarts the
 * player to compare what was really saved.
 */
using System.Runtime.CompilerServices;
using SQLite;
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class FullDiskTests
{
    [Fact]
    public void ASummonThatFindsNoRoomStopsTheGameAndCostsNothing()
    {
        using var player = Player.Grown(saved => saved.SetPlayerInt(PLAYER_CRYSTAL, 1_000_000));
        var screen = player.Find<MainScreen>();
        player.Tap(screen.Menu.ButtonOf(screen.Shop));
        // SQLite never sets this limit below the current size, so 1 freezes the file as it is and
        // the next page it needs fails as a full disk. The limit belongs to this connection and is
        // gone after the restart.
        ConnectionOf(player.Saved).ExecuteScalar<int>("pragma max_page_count = 1");
        ShopManager.instance.onClickContinueChecker();
        var before = Belongings(player);

        player.Tap(screen.Shop.Summons.EntryOf(SUMMON_WEAPON).Buttons[^1]);
        player.WaitUntil(player.Sees<StorageFailurePanel>);

        Assert.True(player.Sees("disk is full"));
        player.Wait(10);
        player.Tap(player.Find<StorageFailurePanel>().Quit);
        Assert.True(player.Runtime.IsQuitRequested);

        player.Restart();
        var after = Belongings(player);
        // Batches saved before the failure are allowed, but each must be paid in full: cards
        // without their price, or the reverse, break the equality.
        var batches = (after.Weapons - before.Weapons) / (double)SummonBatch.Large.Cards;
        Assert.Equal(before.Crystals - batches * SummonBatch.Large.PriceOf(SummonKind.Wand), after.Crystals);
        Audit.Check(player);
    }

    [Fact]
    public void NoRoomForTheChartsIsNotBlamedOnTheConnection()
    {
        using var player = Player.Grown();
        player.Relaunch();
        // A directory of this name keeps a file from being created there.
        Directory.CreateDirectory(Path.Combine(player.Device.PersistentFolder, DB_MORVANE_GAME + ".new"));

        player.PressStart();

        player.WaitUntil(player.Sees<StorageFailurePanel>, seconds: 2);
        Assert.False(player.Sees<ErrorMenu>());
    }

    private static (long Crystals, int Weapons) Belongings(Player player) =>
        (player.SavedCrystals, player.Saved.GetWeaponData().Count());

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_connection")]
    private static extern ref SQLiteConnection ConnectionOf(DataService service);
}
