using System.Security.Cryptography;
using System.Text;

namespace Morvane.Services;

/// <summary>What the game wants of the games service.</summary>
public sealed record GamesOptions(bool RequestIdentityToken = true, bool EnableSavedGames = true);

/// <summary>
/// Who the player is. Each data folder holds a secret in <see cref="IdentityFileName"/>; whoever has a copy of that file is the
/// same player. Callbacks run in a later <see cref="GameServices.Poll"/>.
/// </summary>
public sealed class GamesService
{
    public const string IdentityFileName = "identity.key";
    public const int SecretLength = 64;

    private readonly IBackendLink mLink;
    private readonly string mDataFolder;
    private GamesOptions? mOptions;
    private Action<string>? mDebugLog;
    private volatile string? mToken;

    internal GamesService(IBackendLink link, Courier courier, string dataFolder)
    {
        mLink = link;
        mDataFolder = dataFolder;
        Courier = courier;
    }

    public bool IsSignedIn { get; private set; }

    /// <summary>Proves the identity to the back-end for an hour after signing in; null while signed out.</summary>
    public string? IdentityToken => IsSignedIn && mOptions is { RequestIdentityToken: true } ? mToken : null;

    /// <summary>The identity file, if the last sign-in failed since it is damaged or cannot be read. It is left as it is.</summary>
    public string? UnreadableIdentity { get; private set; }

    /// <summary>Null until the service is activated with saved games.</summary>
    public SavedGames? SavedGames { get; private set; }

    internal Courier Courier { get; }

    public void Activate(GamesOptions options, Action<string>? debugLog = null)
    {
        mOptions = options;
        mDebugLog = debugLog;
        SavedGames = options.EnableSavedGames ? new SavedGames(this, Path.Combine(mDataFolder, $"unsent-{mLink.FileTag()}-")) : null;
    }

    public void SignIn(Action<bool> done) =>
        Courier.Run(RequestToken, answer =>
        {
            mDebugLog?.Invoke($"Games service sign-in: {answer}");
            IsSignedIn = answer.IsSuccess;
            done(answer.IsSuccess);
        });

    /// <summary>Calls as the signed-in identity, whose token is renewed when it has run out.</summary>
    internal Answer<TResult> Call<TRequest, TResult>(Operation<TRequest, TResult> operation, TRequest request)
    {
        var answer = mLink.Call(operation, request, mToken);
        var hasRunOut = mToken is not null && answer.StatusCode == Status.Unauthorized;
        return hasRunOut && RequestToken().IsSuccess ? mLink.Call(operation, request, mToken) : answer;
    }

    private Answer RequestToken()
    {
        if (mOptions is null)
            return new Answer(Status.BadRequest, "the games service is not active");

        var file = Path.Combine(mDataFolder, IdentityFileName);
        if (ReadOrCreateSecret(file) is not { Length: SecretLength } secret)
        {
            UnreadableIdentity = file;
            return new Answer(Status.BadRequest, $"{IdentityFileName} in the data folder is damaged or cannot be read");
        }

        UnreadableIdentity = null;
        var answer = mLink.Call(Operations.SignIn, new IdentityProof(secret));
        if (answer.TryGet(out var issued))
            mToken = issued.Token;
        return answer;
    }

    // A damaged file is never replaced: it may be all that the player has left of their account.
    private static string? ReadOrCreateSecret(string file)
    {
        if (!File.Exists(file))
            PrivateFile.TryWrite(file, Encoding.ASCII.GetBytes(RandomNumberGenerator.GetHexString(SecretLength)), overwrite: false);
        return PrivateFile.TryRead(file) is { } bytes ? Encoding.ASCII.GetString(bytes).Trim() : null;
    }
}
