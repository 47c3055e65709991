/*
 * Ties each operation's name to the types of its request and result, so that LinkCalls.Call can
 * infer both from the Operation it is given. The call writes the request as JSON, sends it under
 * the name and reads a successful body as the result type. HttpLink resolves the name beneath
 * api/, so GetServerTime posts to api/server/time; a name that began with a slash would lose the
 * api/ part.
 */
namespace Morvane.Services;

/// <summary>One thing that the back-end can be asked, with the types of its request and its result.</summary>
public sealed record Operation<TRequest, TResult>(string Name);

/// <summary>The request or result of an operation that has none.</summary>
public readonly record struct Nothing;

/// <summary>Everything that the back-end can be asked. Client and back-end both compile against this list.</summary>
public static class Operations
{
    /// <summary>
    /// With Nothing as the result the status alone tells the outcome, yet a successful body is
    /// still parsed, and one that is not readable JSON turns into ServerError.
    /// </summary>
    public static readonly Operation<Nothing, Nothing> Hello = new("server/hello");
    public static readonly Operation<Nothing, ServerTime> GetServerTime = new("server/time");
    public static readonly Operation<Nothing, LatestVersion> GetLatestVersion = new("server/version");

    /// <summary>
    /// GamesService calls this without a token, also to renew one that has run out, so it must not
    /// require one.
    /// </summary>
    public static readonly Operation<IdentityProof, IssuedToken> SignIn = new("games/sign-in");
    public static readonly Operation<SavedGameName, SavedGame> OpenSavedGame = new("games/open");
    public static readonly Operation<SavedGameName, byte[]> ReadSavedGame = new("games/read");
    /// <summary>
    /// The data travels as base64, four characters for three bytes: 6 MiB become 8 MiB, which
    /// together with the rest of the JSON exceeds WireRequest.MaxBodyBytes.
    /// </summary>
    public static readonly Operation<SavedGameCommit, SavedGame> CommitSavedGame = new("games/commit");
    public static readonly Operation<SavedGameName, Nothing> DeleteSavedGame = new("games/delete");

    public static readonly Operation<Federation, SessionTokens> Federate = new("login/federate");
    public static readonly Operation<IssuedToken, SessionTokens> LogInWithToken = new("login/token");
    public static readonly Operation<PasswordLogin, SessionTokens> LogInWithPassword = new("login/password");
    /// <summary>
    /// IssuedToken only wraps a string and serves several operations, so the compiler will not
    /// notice a sign-in token passed where a refresh or push token belongs.
    /// </summary>
    public static readonly Operation<IssuedToken, SessionTokens> RefreshToken = new("login/refresh");

    public static readonly Operation<Nothing, UserInfo> GetUserInfo = new("user/info");
    public static readonly Operation<NicknameChoice, Nothing> CheckNickname = new("user/check-nickname");
    public static readonly Operation<NicknameChoice, Nothing> SetNickname = new("user/set-nickname");

    public static readonly Operation<RowQuery, Row[]> ReadRows = new("rows/read");
    public static readonly Operation<RowInsert, string> InsertRow = new("rows/insert");
    public static readonly Operation<RowUpdate, Nothing> UpdateRow = new("rows/update");
    public static readonly Operation<RowAddress, Nothing> DeleteRow = new("rows/delete");

    public static readonly Operation<ScoreUpdate, Nothing> UpdateScore = new("ranks/update");
    public static readonly Operation<RankQuery, RankEntry[]> GetTopRanks = new("ranks/top");
    public static readonly Operation<RankName, RankEntry[]> GetOwnRank = new("ranks/own");
    public static readonly Operation<RankName, RewardBand[]> GetRankRewards = new("ranks/rewards");

    public static readonly Operation<PostQuery, Post[]> ListPosts = new("posts/list");
    public static readonly Operation<PostAddress, Gift[]> ReceivePost = new("posts/receive");
    public static readonly Operation<CouponCode, RedeemedCoupon> RedeemCoupon = new("coupons/redeem");
    public static readonly Operation<NoticeQuery, OperatorNotice[]> ListNotices = new("notices/list");
    public static readonly Operation<ChartNumber, Dictionary<string, string>[]> GetChart = new("charts/get");
    public static readonly Operation<LogLine, Nothing> WriteLog = new("logs/write");
    public static readonly Operation<IssuedToken, Nothing> PutPushToken = new("push/put");
    public static readonly Operation<Nothing, Nothing> DeletePushToken = new("push/delete");

    public static readonly Operation<Nothing, ChatStatus> GetChatStatus = new("chat/status");
    public static readonly Operation<ChatGroup, ChatChannel[]> ListChatChannels = new("chat/channels");
    public static readonly Operation<ChatAddress, ChatLine[]> JoinChat = new("chat/join");
    /// <summary>
    /// With After at 41 the request is for lines whose Number is above 41, so the caller has to
    /// keep track of the last one it has seen.
    /// </summary>
    public static readonly Operation<ChatCursor, ChatLine[]> ListenToChat = new("chat/listen");
    public static readonly Operation<ChatText, Nothing> SayInChat = new("chat/say");
    public static readonly Operation<Nothing, Nothing> LeaveChat = new("chat/leave");
}
