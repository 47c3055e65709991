namespace Morvane.Backend;

/// <summary>
/// The lines that the game writes to an account's log. An account keeps its newest lines up to a size: beyond it the oldest go, so
/// that a log write is never refused for it and one account cannot fill the disk with its logs.
/// </summary>
internal sealed class GameLogs(long bytes)
{
    // A line takes its type, its text and its time.
    private const string LineBytes = "octet_length(type) + octet_length(content) + 8";

    // Enough of the oldest lines for most writes to need one look.
    private const int OldestAtOnce = 64;

    public void Write(Store store, long account, LogLine line)
    {
        var (id, size) = store.First<(long, long)>(
            $"""
            INSERT INTO game_logs (account_id, type, content, written_at) VALUES (@account, @type, @content, @Now)
            RETURNING id, {LineBytes}
            """,
            new
            {
                account,
                type = Require.Text(line.Type, "a log type", Require.NameLength),
                content = Require.Text(line.Content, "a log line", Require.ParagraphLength, minLength: 0),
                store.Now,
            });

        // Changing the figure takes the account's turn, so two servers that write its logs at once trim them one after the other.
        var kept = store.First<long>(
            "UPDATE accounts SET log_bytes = log_bytes + @size WHERE id = @account RETURNING log_bytes", new { account, size });
        var dropped = 0L;
        while (kept - dropped > bytes)
        {
            var oldest = store.Query<(long Id, long Size)>(
                $"SELECT id, {LineBytes} FROM game_logs WHERE account_id = @account AND id < @id ORDER BY id LIMIT {OldestAtOnce}",
                new { account, id });
            if (oldest.Count == 0)
                break;

            var last = 0L;
            foreach (var (oldId, oldSize) in oldest)
            {
                (last, dropped) = (oldId, dropped + oldSize);
                if (kept - dropped <= bytes)
                    break;
            }

            store.Execute("DELETE FROM game_logs WHERE account_id = @account AND id <= @last", new { account, last });
        }

        if (dropped > 0)
            store.Execute("UPDATE accounts SET log_bytes = log_bytes - @dropped WHERE id = @account", new { account, dropped });
    }

    /// <summary>Counts every account's lines again: for a database from before the figure was kept.</summary>
    public static void Recount(Store store) =>
        store.Execute(
            $"UPDATE accounts SET log_bytes = (SELECT COALESCE(SUM({LineBytes}), 0) FROM game_logs WHERE account_id = accounts.id)");
}
