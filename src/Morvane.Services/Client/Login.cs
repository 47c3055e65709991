using System.Text;

namespace Morvane.Services;

/// <summary>This device's tokens. They never leave this class except towards the back-end that issued them.</summary>
internal sealed class Login(IBackendLink link, string dataFolder)
{
    private readonly Lock mLock = new();
    private readonly string mFile = Path.Combine(dataFolder, $"login-{link.FileTag()}.key");
    private volatile SessionTokens? mTokens;

    public string? AccessToken => mTokens?.AccessToken;

    public Answer Begin<TRequest>(Operation<TRequest, SessionTokens> operation, TRequest request)
    {
        lock (mLock)
        {
            var answer = link.Call(operation, request);
            if (answer.TryGet(out var tokens))
                Keep(tokens);
            return new Answer(answer.StatusCode, answer.Message);
        }
    }

    /// <summary>Trades the refresh token, of this run or the last, for new tokens.</summary>
    public Answer Renew(Operation<IssuedToken, SessionTokens> operation) =>
        (mTokens?.RefreshToken ?? ReadStored()) is { } token
            ? Begin(operation, new IssuedToken(token))
            : new Answer(Status.Unauthorized, "no login is stored");

    /// <summary>
    /// Whether a refused call is worth making again: a refresh overtook it on the way, or its token had merely run out, as it has
    /// when the computer slept through the game's own refresh, and could be renewed.
    /// </summary>
    public bool HasSuccessor(string? refusedToken, Answer refusal)
    {
        lock (mLock)
            return AccessToken != refusedToken
                || (refusal.Message == Refusals.ExpiredAccessToken && Renew(Operations.RefreshToken).IsSuccess);
    }

    private string? ReadStored() => PrivateFile.TryRead(mFile) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    // If the file cannot be written the login still holds for this run; the next start signs in afresh.
    private void Keep(SessionTokens tokens)
    {
        if (tokens.RefreshToken != mTokens?.RefreshToken)
            PrivateFile.TryWrite(mFile, Encoding.UTF8.GetBytes(tokens.RefreshToken));
        mTokens = tokens;
    }
}
