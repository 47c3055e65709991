/*
 * Tests the two places where a player keeps data, table rows and the saved game, with their order,
 * size limits and ownership. Rows are written through a device's tables; a saved game must be
 * opened first, and the opened game is what a commit or delete takes. Both count towards one
 * quota. Tests on identity and lost links use several devices for one player, either sharing the
 * folder or having just the identity copied into a new one.
 */
namespace Morvane.Backend.Tests;

// Rows and saved games.
public abstract partial class Contract
{
    [Fact]
    public void RowsAreInsertedMergedListedNewestFirstAndDeleted()
    {
        var player = NewPlayer();
        var tables = player.Tables;
        Assert.Empty(tables.Read(Saves).Value);
        var ids = Enumerable.Range(0, 12).Select(n => tables.Insert(Saves, new Columns { ["n"] = n, ["text"] = "57" }).Value).ToList();

        Clock.Now += TimeSpan.FromHours(13);
        // Column names come from the game, so this one must be stored as plain text and never run
        // as SQL.
        const string hostile = "x'); DROP TABLE cells; --";
        Succeeds(player.Await<Answer>(done => tables.Update(Saves, ids[0], new Columns { ["n"] = 99, [hostile] = "\"한\" ไทย" }, done)));
        Succeeds(tables.Delete(Saves, ids[11]));

        // Row 11 is deleted, so 10 and 9 are the newest.
        Assert.Equal([ids[10], ids[9]], tables.Read(Saves, limit: 2).Value.Select(row => row.Id));
        var all = tables.ReadAll(Saves).Value;
        Assert.Equal(11, all.Length);
        // The updated row is still last, so the order follows insertion and not the latest change.
        Assert.Equal(Clock.Now, all[^1].UpdatedAt);
        // An update merges: n is replaced, the new column is added, and text keeps its value
        // although it was not sent.
        Assert.Equal<Cell>([99, "57", "\"한\" ไทย"], [all[^1]["n"], all[^1]["text"], all[^1][hostile]]);
        Assert.Empty(tables.Read("IAPItems").Value);
    }

    [Fact]
    public void ALargeImageIsKeptAndAnOversizedOneRefused()
    {
        var tables = NewPlayer().Tables;
        var image = new string('x', 3_000_000);
        var id = tables.Insert(Saves, new Columns { ["dataJson"] = image }).Value;
        // Three million characters pass and nine million do not. The refused write leaves the
        // stored image whole.
        Fails(Status.TooLarge, tables.Update(Saves, id, new Columns { ["dataJson"] = image + image + image }));
        Assert.Equal(image, tables.Read(Saves).Value[0]["dataJson"].Text);
    }

    [Fact]
    public void AWriteBeyondThePlayersStorageIsRefusedWholeAndAShrinkingOneIsNot()
    {
        var player = NewPlayer();
        var tables = player.Tables;
        var image = new string('x', 1_500_000);
        var id = tables.Insert(Saves, new Columns { ["dataJson"] = image, ["useBackup"] = 1 }).Value;
        Succeeds(player.Commit(player.OpenSavedGame(), new byte[1_000_000]));

        // The row and the saved game hold about 2.5 million bytes. The insert or the update would
        // make it 4 million, and the commit, which replaces the old million, 4.5 million.
        Fails(Status.TooLarge, tables.Insert(Saves, new Columns { ["dataJson"] = image }));
        Fails(Status.TooLarge, tables.Update(Saves, id, new Columns { ["useBackup"] = 0, ["copy"] = image }));
        Fails(Status.TooLarge, player.Commit(player.OpenSavedGame(), new byte[3_000_000]));
        var row = Assert.Single(tables.ReadAll(Saves).Value);
        // The small change to useBackup was in the refused update too, and it was not kept either.
        Assert.Equal<Cell>([image, 1], [.. row.Columns.Values]);
        Assert.Equal(1_000_000, player.ReadSavedGame().Length);

        // The quota counts rows and saved games together, and room that is made can be used.
        Succeeds(tables.Update(Saves, id, new Columns { ["dataJson"] = "" }));
        // With the image gone, 2 million of saved game and 1.5 million of row fit together.
        Succeeds(player.Commit(player.OpenSavedGame(), new byte[2_000_000]));
        Succeeds(tables.Insert(Saves, new Columns { ["dataJson"] = image }));
    }

    [Fact]
    public void PlayersCannotTouchEachOthersData()
    {
        var (ann, bob) = (NewPlayer("Ann"), NewPlayer("Bob"));
        var id = ann.Tables.Insert("BestStageNo", new Columns { ["StageNo"] = 5 }).Value;
        Succeeds(ann.Commit(ann.OpenSavedGame(), [7]));

        var forged = new Columns { ["StageNo"] = 0 };
        Assert.Empty(bob.Tables.Read("BestStageNo").Value);
        // Another player's row is answered as missing, even with its right id, and reporting a
        // score is no way around that.
        Fails(Status.NotFound, bob.Tables.Update("BestStageNo", id, forged));
        Fails(Status.NotFound, bob.Tables.Delete("BestStageNo", id));
        Fails(Status.NotFound, bob.Await<Answer>(done => bob.Backend.Ranks.UpdateScore(Ids.StageRankId, "BestStageNo", id, forged, done)));
        Assert.Empty(bob.ReadSavedGame());
        // Bob's commit goes to his own game, so Ann's must still read 7 below.
        Succeeds(bob.Commit(bob.OpenSavedGame(), [8]));

        Assert.Equal(5, Assert.Single(ann.Tables.Read("BestStageNo").Value)["StageNo"].Number);
        Assert.Equal([7], ann.ReadSavedGame());
    }

    [Fact]
    public void ASavedGameFollowsItsIdentity()
    {
        var first = NewPlayer();
        Assert.Empty(first.ReadSavedGame());
        Succeeds(first.Commit(first.OpenSavedGame(), [0, 255, 1]));

        var second = NewDevice(FolderWithIdentityOf(first)).LogIn();
        Assert.Equal([0, 255, 1], second.ReadSavedGame());
        var game = second.OpenSavedGame();
        // A deletion on one device shows on the other, where the game then reads as empty instead
        // of failing.
        Succeeds(second.Await<Answer>(done => second.SavedGames.Delete(game, done)));
        Assert.Empty(first.ReadSavedGame());
    }

    [Fact]
    public void ACommitSurvivesQuittingBeforeItsAnswer()
    {
        var player = NewPlayer();
        // Without polling the callback must not run, so Dispose has to see the commit through by
        // itself.
        player.SavedGames.Commit(player.OpenSavedGame(), [4], _ => Assert.Fail("Nothing polls."));
        player.Dispose();

        Assert.Equal([4], NewDevice(FolderWithIdentityOf(player)).LogIn().ReadSavedGame());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void AnUnsentCommitGoesAtTheNextOpeningUnlessAnotherDeviceHasSaved(bool anotherSaves, byte expected)
    {
        var link = new FaultyLink(Links[0]);
        var player = DeviceOn(link).LogIn();
        var game = player.OpenSavedGame();
        link.IsDown = true;
        // The commit fails, but its data stays in the player's folder for later.
        Fails(Status.Unreachable, player.Commit(game, [1]));

        if (anotherSaves)
        {
            // This device has the identity but not the folder, so it knows nothing of the unsent
            // commit.
            var other = NewDevice(FolderWithIdentityOf(player)).LogIn();
            Succeeds(other.Commit(other.OpenSavedGame(), [2]));
        }

        // A new device on the old folder sends the leftover when it opens the game. If the other
        // device has saved since, its 2 stands and the leftover 1 is dropped.
        Assert.Equal([expected], DeviceOn(Links[0], player.Folder).LogIn().ReadSavedGame());
        // The leftover file goes in both cases, so it cannot overwrite a later save.
        Assert.Empty(Directory.GetFiles(player.Folder, "unsent-*"));
    }
}
