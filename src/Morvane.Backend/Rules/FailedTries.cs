namespace Morvane.Backend;

/// <summary>
/// Failed tries of one kind, kept in a table of their own for each name and each address over the last while. Past a few, further
/// tries are refused before anything is looked up, until the oldest failure has grown old enough.
/// </summary>
/// <param name="what">What has failed, in the refusal: "failed logins".</param>
/// <param name="byName">Which name, in the refusal: "with this name".</param>
internal sealed class FailedTries(
    string table, string nameColumn, int perName, int perAddress, TimeSpan window, string what, string byName)
{
    public void Check<TName>(Store store, TName name, string? from)
    {
        var since = store.After(-window);
        var (ofName, ofAddress) = store.First<(long, long)>(
            $"""
            SELECT (SELECT COUNT(*) FROM {table} WHERE {nameColumn} = @name AND failed_at > @since),
                   (SELECT COUNT(*) FROM {table} WHERE address = @from AND failed_at > @since)
            """,
            new { name, from, since });
        var wait = $"try again in {window.TotalMinutes:0} minutes";
        Require.That(ofName < perName, Status.TooManyRequests, $"too many {what} {byName}; {wait}");
        Require.That(ofAddress < perAddress, Status.TooManyRequests, $"too many {what} from this address; {wait}");
    }

    /// <summary>Notes a failure. It is called outside the try's own transaction, so that it stands when the try is undone.</summary>
    public void Count<TName>(Store store, TName name, string? from) => store.Atomically(() =>
    {
        store.Execute($"DELETE FROM {table} WHERE failed_at <= @since", new { since = store.After(-window) });
        store.Execute($"INSERT INTO {table} ({nameColumn}, address, failed_at) VALUES (@name, @from, @Now)", new { name, from, store.Now });
    });
}
