namespace Morvane.Backend;

/// <summary>
/// Tries of one kind, kept in a table of their own for each address, and for each name where they have one, over the last while.
/// Past a few, further tries are refused before anything is looked up, until the oldest has grown old enough.
/// </summary>
/// <param name="table">Its rows hold the address, the name if there is one, and the time of the try in <paramref name="at"/>.</param>
/// <param name="what">What is counted, in the refusal: "failed logins".</param>
internal sealed class CountedTries(string table, string at, TimeSpan window, int perAddress, string what)
{
    /// <summary>The column of the name that tries are also counted by, how many one name may have, and the name in a refusal.</summary>
    public (string Column, int Most, string InRefusal)? ByName { get; init; }

    /// <summary>For tries that have no name.</summary>
    public void Check(Store store, string? from) => Check(store, "", from);

    public void Count(Store store, string? from) => Count(store, "", from);

    public void Check<TName>(Store store, TName name, string? from)
    {
        var since = store.After(-window);
        var ofName = ByName is { } byName
            ? $"(SELECT COUNT(*) FROM {table} WHERE {byName.Column} = @name AND {at} > @since)"
            : "0";
        var (ofTheName, ofAddress) = store.First<(long, long)>(
            $"SELECT {ofName}, (SELECT COUNT(*) FROM {table} WHERE address = @from AND {at} > @since)", new { name, from, since });
        var wait = $"try again in {window.TotalMinutes:0} minutes";
        if (ByName is { } limit)
            Require.That(ofTheName < limit.Most, Status.TooManyRequests, $"too many {what} {limit.InRefusal}; {wait}");
        Require.That(ofAddress < perAddress, Status.TooManyRequests, $"too many {what} from this address; {wait}");
    }

    /// <summary>Notes a try. A failure is noted outside the try's own transaction, so that it stands when the try is undone.</summary>
    public void Count<TName>(Store store, TName name, string? from) => store.Atomically(() =>
    {
        store.Execute($"DELETE FROM {table} WHERE {at} <= @since", new { since = store.After(-window) });
        if (ByName is { } byName)
        {
            store.Execute(
                $"INSERT INTO {table} ({byName.Column}, address, {at}) VALUES (@name, @from, @Now)", new { name, from, store.Now });
        }
        else
        {
            store.Execute($"INSERT INTO {table} (address, {at}) VALUES (@from, @Now)", new { from, store.Now });
        }
    });
}
