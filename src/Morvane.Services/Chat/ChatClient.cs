namespace Morvane.Services;

/// <summary>The public chat. Its events are raised only inside <see cref="Poll"/>; the player's own lines come back as events.</summary>
public sealed class ChatClient
{
    private const int FailuresBeforeDisconnect = 3;
    private static readonly TimeSpan ListenInterval = TimeSpan.FromSeconds(1);

    private readonly BackendConnection mConnection;
    private Visit? mVisit;

    internal ChatClient(BackendConnection connection)
    {
        mConnection = connection;
        Courier = Courier.For(connection.Link);
    }

    public event Action<ChatMessage>? MessageReceived;

    /// <summary>What was said before the player joined, newest first.</summary>
    public event Action<IReadOnlyList<ChatLine>>? RecentLinesReceived;

    public event Action<ChatOutcome>? Left;

    /// <summary>A handler of another event threw. Without a listener the exception leaves <see cref="Poll"/>.</summary>
    public event Action<Exception>? Faulted;

    public bool IsConnected => mVisit is not null;

    /// <summary>Shown for each letter of a filtered word.</summary>
    public char FilterCharacter { get; set; } = '*';

    /// <summary>The reason given to a player who keeps repeating a line.</summary>
    public string RepeatMessage { get; set; } = "";

    internal Courier Courier { get; }

    public Answer<ChatStatus> GetStatus() => mConnection.Call(Operations.GetChatStatus, default);

    public Answer<ChatChannel[]> GetChannels(string group) => mConnection.Call(Operations.ListChatChannels, new ChatGroup(group));

    public Answer Join(string group, string channelId)
    {
        var answer = mConnection.Call(Operations.JoinChat, new ChatAddress(group, channelId));
        if (answer.TryGet(out var recent))
        {
            mVisit = new Visit { LastLine = recent.FirstOrDefault()?.Number ?? 0 };
            Courier.Later(() => RecentLinesReceived?.Invoke(Array.ConvertAll(recent, line => line with { Text = Masked(line) })));
        }

        return answer;
    }

    public void Send(string text) =>
        Courier.Run(() => mConnection.Call(Operations.SayInChat, new ChatText(text)), answer =>
        {
            if (answer.IsSuccess)
                mVisit?.ListenedAt = null;
            else if (answer.StatusCode == Status.TooManyRequests)
                MessageReceived?.Invoke(new ChatMessage(ChatOutcome.Banned, "", text, IsRemote: false, RepeatMessage));
            else
                MessageReceived?.Invoke(new ChatMessage(ChatOutcome.Refused, "", text, IsRemote: false, answer.Message));
        });

    public void Leave()
    {
        if (mVisit is null)
            return;

        mVisit = null;
        Courier.Run(() => mConnection.Call(Operations.LeaveChat, default), _ => Left?.Invoke(ChatOutcome.Success));
    }

    public void Poll()
    {
        try
        {
            Courier.Poll();
        }
        catch (Exception fault) when (Faulted is { } report)
        {
            report(fault);
        }

        if (mVisit is { IsListening: false } visit && IsDue(visit))
            Listen(visit);
    }

    // The distance counts in either direction, so a clock that is set back does not silence the chat.
    private bool IsDue(Visit visit) =>
        visit.ListenedAt is not { } last || (mConnection.Clock.GetUtcNow() - last).Duration() >= ListenInterval;

    private void Listen(Visit visit)
    {
        visit.IsListening = true;
        visit.ListenedAt = mConnection.Clock.GetUtcNow();
        var cursor = new ChatCursor(visit.LastLine);
        Courier.Run(() => mConnection.Call(Operations.ListenToChat, cursor), answer => Hear(visit, answer));
    }

    private void Hear(Visit visit, Answer<ChatLine[]> answer)
    {
        visit.IsListening = false;
        if (visit != mVisit)
            return;

        if (answer.TryGet(out var lines))
        {
            visit.Failures = 0;
            foreach (var line in lines)
            {
                visit.LastLine = line.Number;
                MessageReceived?.Invoke(new ChatMessage(ChatOutcome.Success, line.Nickname, Masked(line), line.IsRemote));
            }
        }
        else if (++visit.Failures >= FailuresBeforeDisconnect)
        {
            mVisit = null;
            Left?.Invoke(ChatOutcome.Disconnected);
        }
    }

    private string Masked(ChatLine line) => line.Text.Replace(ChatLine.FilteredLetter, FilterCharacter);

    /// <summary>One stay in a channel, so that a late answer from an earlier stay is told apart.</summary>
    private sealed class Visit
    {
        public long LastLine { get; set; }
        public DateTimeOffset? ListenedAt { get; set; }
        public bool IsListening { get; set; }
        public int Failures { get; set; }
    }
}
