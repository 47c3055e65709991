using System.Text;

namespace Morvane.Services;

/// <summary>Logging in, staying logged in, and the nickname. An account has one login at a time: a new one displaces the old.</summary>
public sealed class AccountClient
{
    private readonly BackendConnection mConnection;
    private readonly string mTokenFile;
    private string? mRefreshToken;

    internal AccountClient(BackendConnection connection, string dataFolder)
    {
        mConnection = connection;
        mTokenFile = Path.Combine(dataFolder, $"login-{connection.Link.FileTag()}.key");
    }

    /// <summary>Logs in with the token kept from the last login; fails without one.</summary>
    public Answer LogInWithStoredToken() => Renew(Operations.LogInWithToken);

    /// <summary>Logs in as the games service's identity, whose account is made on first use.</summary>
    public Answer Federate(string? identityToken, string note) =>
        Keep(mConnection.Call(Operations.Federate, new Federation(identityToken ?? "", note)));

    public Answer LogInWithPassword(string name, string password) =>
        Keep(mConnection.Call(Operations.LogInWithPassword, new PasswordLogin(name, password)));

    public Answer RefreshToken() => Renew(Operations.RefreshToken);

    public Answer<UserInfo> GetUserInfo() => mConnection.Call(Operations.GetUserInfo, default);

    /// <summary>Fails with 409 for a name that is taken, and with 400 for one that is empty or too long.</summary>
    public Answer CheckNickname(string nickname) => mConnection.Call(Operations.CheckNickname, new NicknameChoice(nickname));

    public Answer SetNickname(string nickname) => mConnection.Call(Operations.SetNickname, new NicknameChoice(nickname));

    private Answer Renew(Operation<IssuedToken, SessionTokens> operation)
    {
        mRefreshToken ??= PrivateFile.TryRead(mTokenFile) is { } stored ? Encoding.UTF8.GetString(stored) : null;
        return mRefreshToken is null
            ? new Answer(Status.Unauthorized, "no login is stored")
            : Keep(mConnection.Call(operation, new IssuedToken(mRefreshToken)));
    }

    private Answer Keep(Answer<SessionTokens> login)
    {
        if (login.TryGet(out var tokens))
        {
            mConnection.UseAccessToken(tokens.AccessToken);
            mRefreshToken = tokens.RefreshToken;

            // If this fails the login still holds for this run; the next start signs in afresh.
            PrivateFile.TryWrite(mTokenFile, Encoding.UTF8.GetBytes(tokens.RefreshToken));
        }

        return new Answer(login.StatusCode, login.Message);
    }
}
