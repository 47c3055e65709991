using Morvane.Backend;
using Morvane.Services;

namespace Morvane.Dev;

/// <summary>A scratch back-end on SQLite whose stage rank is already full of players.</summary>
internal sealed class CrowdedBackend : IDisposable
{
    public CrowdedBackend(int rankedPlayers)
    {
        Backend = GameBackend.InFolder(Folder, AppContext.BaseDirectory, TimeProvider.System);
        using var store = Backend.OpenStore();
        store.Execute(
            """
            WITH RECURSIVE numbers (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < @rankedPlayers)
            INSERT INTO accounts (nickname, nickname_key) SELECT 'Hero' || n, 'hero' || n FROM numbers;
            INSERT INTO scores (rank_id, week, account_id, score, record) SELECT @RankId, 0, id, id * 7919 % 700, id FROM accounts
            """,
            new { rankedPlayers, Top100.RankId });
    }

    public static RankQuery Top100 { get; } = new(new ServiceConfig().StageRankId, 100);

    public string Folder { get; } = Directory.CreateTempSubdirectory("morvane-bench-").FullName;
    public GameBackend Backend { get; }

    /// <summary>Answers with a new account's access token.</summary>
    public string LogInNewPlayer() => Backend.Call(Operations.Federate, new Federation(SignInNew(), "bench")).Value.AccessToken;

    /// <summary>Answers with a new identity's token, which opens its saved games.</summary>
    public string SignInNew() => Backend.Call(Operations.SignIn, new IdentityProof(Secrets.NewToken())).Value.Token;

    public void Dispose()
    {
        Backend.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
