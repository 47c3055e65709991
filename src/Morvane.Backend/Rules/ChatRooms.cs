/*
 * Runs chat channels on three tables: chat_channels holds the last line number, chat_members one
 * seat per account, and chat_lines the recent text. A player joins to take a seat and get the
 * recent lines, then listens with the number of the last line seen, and needs that seat to listen
 * or speak. Join and Say first take the channel's row through LockAndCount and hold it until the
 * transaction around them ends, so they must be called inside one, as their routes do.
 */
namespace Morvane.Backend;

/// <summary>The public chat. Lines and members live in the database, so players on different servers hear each other.</summary>
internal sealed class ChatRooms(ChatConfig config, Action<string> warn)
{
    private const int MaxTextLength = 200;
    private const int RecentLines = 30;
    private const int KeptLines = 200;
    /// <summary>
    /// Two alike lines within the window pass; the third is refused.
    /// </summary>
    private const int RepeatsAllowed = 2;
    private static readonly TimeSpan RepeatWindow = TimeSpan.FromSeconds(30);

    // A player who vanishes without leaving frees their seat after this long; listening renews it well before.
    private static readonly TimeSpan SeatLife = TimeSpan.FromMinutes(2);

    private readonly WordFilter mFilter = new(config.FilteredWords, warn);

    public ChatStatus GetStatus() => new(IsOpen: config.Channels.Length > 0);

    public ChatChannel[] List(Store store, long account, ChatGroup group)
    {
        Require.That(group.Group == config.Group, Status.NotFound, "no such chat group");
        // The count leaves out the caller, just as the check in Join does.
        return Array.ConvertAll(config.Channels, id => new ChatChannel(id, config.Group, id, OthersIn(store, id, account), config.Seats));
    }

    /// <summary>Answers with the recent lines, newest first.</summary>
    public ChatLine[] Join(Store store, long account, ChatAddress address)
    {
        var channel = address.ChannelId;
        Require.That(address.Group == config.Group && config.Channels.Contains(channel), Status.NotFound, "no such channel");
        Require.That(Profiles.Read(store, account).Nickname is not null, Status.Forbidden, "chat needs a nickname");

        // Adding zero lines still writes the channel's row, creating it if need be, and so locks
        // it. Two players who want the last seat are then counted one after the other, and cannot
        // both get it.
        var lastLine = LockAndCount(store, channel, newLines: 0);
        // With 50 seats, 49 others let the caller in and 50 do not. Since the caller is not
        // counted, joining again works in a channel that their own seat fills.
        Require.That(OthersIn(store, channel, account) < config.Seats, Status.Conflict, "the channel is full");
        TakeSeat(store, account, channel);
        // If the last number is 100, this reads the lines after 70, which are 71 to 100, and turns
        // them round. In a young channel the bound is negative and all lines come back.
        return [.. LinesAfter(store, account, channel, lastLine - RecentLines).Reverse()];
    }

    public static ChatLine[] Listen(Store store, long account, ChatCursor cursor)
    {
        var (channel, seenAt) = SeatOf(store, account);
        // A seat is renewed only once it is over a minute old, half its life, so frequent
        // listening seldom writes.
        if (seenAt < store.After(-SeatLife / 2))
            store.Atomically(() => TakeSeat(store, account, channel));
        // Oldest first, unlike Join, and without the cursor's own line.
        return [.. LinesAfter(store, account, channel, cursor.After)];
    }

    public void Say(Store store, long account, ChatText line)
    {
        // Length is checked on the text as sent, before words are hidden. Line breaks become
        // blanks, so a line stays on one line.
        var text = mFilter.Hide(Require.Text(line.Text, "a chat line", MaxTextLength).ReplaceLineEndings(" "));
        var (channel, _) = SeatOf(store, account);
        // The number is taken before the repeat check, so that two equal lines sent at once are
        // checked in turn. A refusal undoes the transaction and gives the number back, leaving no
        // gap.
        var number = LockAndCount(store, channel, newLines: 1);
        Require.That(!IsRepeated(store, account, channel, text), Status.TooManyRequests, "the same line again");

        store.Execute(
            "INSERT INTO chat_lines (channel_id, number, account_id, text, said_at) VALUES (@channel, @number, @account, @text, @Now)",
            new { channel, number, account, text, store.Now });
        store.Execute("DELETE FROM chat_lines WHERE channel_id = @channel AND number <= @old", new { channel, old = number - KeptLines });
    }

    /// <summary>
    /// Leaving without a seat deletes nothing and is no error. Lines already said stay.
    /// </summary>
    public static void Leave(Store store, long account) =>
        store.Execute("DELETE FROM chat_members WHERE account_id = @account", new { account });

    /// <summary>Holding the channel's row makes lines appear in the order of their numbers, so a listener never skips one.</summary>
    private static long LockAndCount(Store store, string channel, long newLines) =>
        store.First<long>(
            """
            INSERT INTO chat_channels (id, last_line) VALUES (@channel, @newLines)
            ON CONFLICT (id) DO UPDATE SET last_line = chat_channels.last_line + @newLines RETURNING last_line
            """,
            new { channel, newLines });

    /// <summary>
    /// Seats not renewed within SeatLife are passed over rather than deleted, which is how a
    /// vanished player's place becomes free.
    /// </summary>
    private static int OthersIn(Store store, string channel, long account) =>
        store.First<int>(
            "SELECT COUNT(*) FROM chat_members WHERE channel_id = @channel AND seen_at > @since AND account_id <> @account",
            new { channel, account, since = store.After(-SeatLife) });

    /// <summary>
    /// The account is the key, so joining another channel moves the seat instead of adding a second
    /// one.
    /// </summary>
    private static void TakeSeat(Store store, long account, string channel) =>
        store.Execute(
            """
            INSERT INTO chat_members (account_id, channel_id, seen_at) VALUES (@account, @channel, @Now)
            ON CONFLICT (account_id) DO UPDATE SET channel_id = excluded.channel_id, seen_at = excluded.seen_at
            """,
            new { account, channel, store.Now });

    private static (string Channel, long SeenAt) SeatOf(Store store, long account) =>
        store.Query<(string, long)>("SELECT channel_id, seen_at FROM chat_members WHERE account_id = @account", new { account })
            is [var seat] ? seat : throw new RefusalException(Status.Forbidden, "not in a channel");

    /// <summary>
    /// Nicknames are read from the accounts at each call, so old lines show a player's present
    /// name.
    /// </summary>
    private static IEnumerable<ChatLine> LinesAfter(Store store, long account, string channel, long after) =>
        store.Query<(long Number, string Nickname, string Text, long Speaker)>(
                """
                SELECT l.number, a.nickname, l.text, l.account_id FROM chat_lines l JOIN accounts a ON a.id = l.account_id
                WHERE l.channel_id = @channel AND l.number > @after ORDER BY l.number
                """,
                new { channel, after })
            .Select(line => new ChatLine(line.Number, line.Nickname, line.Text, IsRemote: line.Speaker != account));

    /// <summary>A line is said again when it reads the same, however its letters are written and whatever marks it hides.</summary>
    private bool IsRepeated(Store store, long account, string channel, string text) =>
        store.Query<string>(
                "SELECT text FROM chat_lines WHERE channel_id = @channel AND account_id = @account AND said_at > @since",
                new { channel, account, since = store.After(-RepeatWindow) })
            .Count(mFilter.ReadsAlike(text)) >= RepeatsAllowed;
}
