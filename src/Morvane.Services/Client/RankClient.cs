namespace Morvane.Services;

/// <summary>The rank lists. Their identifiers are in <see cref="ServiceConfig"/>.</summary>
public sealed class RankClient
{
    private readonly BackendConnection mConnection;

    internal RankClient(BackendConnection connection) => mConnection = connection;

    /// <summary>Writes the columns into the player's row and takes the score and its tie-break record from it.</summary>
    public void UpdateScore(string rankId, string table, string rowId, Columns columns, Action<Answer> done) =>
        mConnection.CallLater(Operations.UpdateScore, new ScoreUpdate(rankId, new RowUpdate(table, rowId, columns)), done);

    public void GetTop(string rankId, int limit, Action<Answer<RankEntry[]>> done) =>
        mConnection.CallLater(Operations.GetTopRanks, new RankQuery(rankId, limit), done);

    /// <summary>A player without a score is answered with a success that holds null.</summary>
    public void GetOwn(string rankId, Action<Answer<RankEntry?>> done) =>
        mConnection.CallLater(Operations.GetOwnRank, new RankName(rankId), answer => done(answer.Select(own => own.FirstOrDefault())));

    public Answer<RewardBand[]> GetRewards(string rankId) => mConnection.Call(Operations.GetRankRewards, new RankName(rankId));
}
