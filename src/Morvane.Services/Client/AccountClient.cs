namespace Morvane.Services;

/// <summary>Logging in, staying logged in, and the nickname. An account has one login at a time: a new one displaces the old.</summary>
public sealed class AccountClient
{
    private readonly BackendConnection mConnection;

    internal AccountClient(BackendConnection connection) => mConnection = connection;

    /// <summary>Logs in with the token kept from the last login; fails without one.</summary>
    public Answer LogInWithStoredToken() => mConnection.Login.Renew(Operations.LogInWithToken);

    /// <summary>Logs in as the games service's identity, whose account is made on first use.</summary>
    public Answer Federate(string? identityToken, string note) =>
        mConnection.Login.Begin(Operations.Federate, new Federation(identityToken ?? "", note));

    public Answer LogInWithPassword(string name, string password) =>
        mConnection.Login.Begin(Operations.LogInWithPassword, new PasswordLogin(name, password));

    public Answer RefreshToken() => mConnection.Login.Renew(Operations.RefreshToken);

    public Answer<UserInfo> GetUserInfo() => mConnection.Call(Operations.GetUserInfo, default);

    /// <summary>Fails with 409 for a name that is taken, and with 400 for one that is empty or too long.</summary>
    public Answer CheckNickname(string nickname) => mConnection.Call(Operations.CheckNickname, new NicknameChoice(nickname));

    public Answer SetNickname(string nickname) => mConnection.Call(Operations.SetNickname, new NicknameChoice(nickname));
}
