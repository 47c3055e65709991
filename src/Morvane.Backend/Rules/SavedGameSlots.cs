namespace Morvane.Backend;

/// <summary>An identity's saved games.</summary>
internal static class SavedGameSlots
{
    public static SavedGame Open(Store store, string identity, SavedGameName game)
    {
        var revision = store.First<long>(
            "SELECT revision FROM saved_games WHERE identity = @identity AND name = @name", Key(identity, game));
        return new SavedGame(game.Name, revision);
    }

    /// <summary>
    /// The game's bytes, read a piece at a time. Each piece is of the revision that the first one was, so that a commit in between
    /// cannot join two saves into one: the answer is cut off instead.
    /// </summary>
    public static Reply Read(Store store, string identity, SavedGameName game)
    {
        var found = store.Query<(long Revision, int Length)>(
            "SELECT revision, octet_length(data) FROM saved_games WHERE identity = @identity AND name = @name", Key(identity, game));
        if (found is not [{ Length: > 0 } saved])
            return Reply.Whole(WireJson.Write(Array.Empty<byte>()));

        var row = new { identity, name = game.Name, revision = saved.Revision };
        return Reply.Bytes(store, saved.Length, (piece, from, into) =>
            Require.That(
                piece.ReadSlice("saved_games", "data", "identity = @identity AND name = @name AND revision = @revision", row, from, into),
                Status.Conflict,
                "the saved game has changed since"));
    }

    /// <summary>Counts what the game takes now, so only inside the quota, which has taken the identity's turn first.</summary>
    public static SavedGame Commit(Store store, string identity, SavedGameCommit commit)
    {
        var key = Key(identity, new SavedGameName(commit.Name));
        var taken = $"SELECT {StorageQuota.SavedGameBytes} FROM saved_games WHERE identity = @identity AND name = @name";
        var before = store.First<long>(taken, key);
        var revision = store.First<long>(
            """
            INSERT INTO saved_games (identity, name, revision, data) VALUES (@identity, @name, 1, @Data)
            ON CONFLICT (identity, name) DO UPDATE SET revision = saved_games.revision + 1, data = excluded.data
            RETURNING revision
            """,
            new { identity, name = Checked(commit.Name), commit.Data });
        Require.That(commit.IfRevision is null || commit.IfRevision == revision - 1, Status.Conflict, "the saved game has changed since");
        StorageQuota.CountSavedGames(store, identity, store.First<long>(taken, key) - before);
        return new SavedGame(commit.Name, revision);
    }

    /// <summary>The emptied row stays and its revision rises, so that an old unsent commit cannot bring the game back.</summary>
    public static void Delete(Store store, string identity, SavedGameName game) =>
        Commit(store, identity, new SavedGameCommit(game.Name, [], IfRevision: null));

    private static object Key(string identity, SavedGameName game) => new { identity, name = Checked(game.Name) };

    private static string Checked(string name) => Require.Text(name, "a saved game's name", Require.NameLength);
}
