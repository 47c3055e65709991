using System.Security.Cryptography;
using System.Text;

namespace Morvane.Services;

/// <summary>
/// The game's side of the back-end. A method that returns an answer waits for it; one that takes a callback returns at once and
/// is answered in a later <see cref="GameServices.Poll"/>. No call throws. Every time handed out is local time.
/// </summary>
public sealed class BackendClient
{
    private readonly BackendConnection mConnection;
    private readonly string mDataFolder;

    internal BackendClient(BackendConnection connection, string dataFolder)
    {
        mConnection = connection;
        mDataFolder = dataFolder;
        Account = new AccountClient(connection);
        Tables = new TableClient(connection);
        Ranks = new RankClient(connection);
        Chat = new ChatClient(connection);
        SendQueue = new SendQueue(connection.Link);
    }

    public AccountClient Account { get; }
    public TableClient Tables { get; }
    public RankClient Ranks { get; }
    public ChatClient Chat { get; }
    public SendQueue SendQueue { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>Tells one build of the client from another in a debug log.</summary>
    public string BuildHash => typeof(BackendClient).Module.ModuleVersionId.ToString("N");

    /// <summary>Names this installation to a push service.</summary>
    public string DeviceToken =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{Environment.MachineName}\n{mDataFolder}")));

    /// <summary>Makes first contact; fails when the back-end is out of reach.</summary>
    public Answer Initialize()
    {
        var answer = mConnection.Call(Operations.Hello, default);
        IsInitialized = answer.IsSuccess;
        return answer;
    }

    public void Initialize(Action<Answer> done) => mConnection.Courier.Run(Initialize, done);

    public Answer<DateTime> GetServerTime() =>
        mConnection.Call(Operations.GetServerTime, default).Select(time => mConnection.ToLocal(time.UtcTime));

    public Answer<string> GetLatestVersion() => mConnection.Call(Operations.GetLatestVersion, default).Select(latest => latest.Version);

    /// <summary>A chart's rows in order, each a map from column name to text.</summary>
    public Answer<Dictionary<string, string>[]> GetChart(int number) => mConnection.Call(Operations.GetChart, new ChartNumber(number));

    /// <summary>The posts that wait for this player, newest first.</summary>
    public Answer<Post[]> ListPosts(PostKind kind, int limit) =>
        mConnection.Call(Operations.ListPosts, new PostQuery(kind, limit))
            .Select(posts => Array.ConvertAll(posts, post => post with { ExpiresAt = mConnection.ToLocal(post.ExpiresAt) }));

    public Answer<Gift[]> ReceivePost(PostKind kind, string id) => mConnection.Call(Operations.ReceivePost, new PostAddress(kind, id));

    public Answer<RedeemedCoupon> RedeemCoupon(string code) => mConnection.Call(Operations.RedeemCoupon, new CouponCode(code));

    /// <summary>The newest notices first.</summary>
    public Answer<OperatorNotice[]> ListNotices(int limit) => mConnection.Call(Operations.ListNotices, new NoticeQuery(limit));

    public void WriteLog(string type, string content, Action<Answer>? done = null) =>
        mConnection.CallLater(Operations.WriteLog, new LogLine(type, content), done);

    public void PutPushToken(string token, Action<Answer>? done = null) =>
        mConnection.CallLater(Operations.PutPushToken, new IssuedToken(token), done);

    public void DeletePushToken(Action<Answer>? done = null) => mConnection.CallLater(Operations.DeletePushToken, default, done);
}
