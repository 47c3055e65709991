using System.Text.Json;

namespace Morvane.Services;

/// <summary>
/// The signed-in identity's saved games. A commit is kept on disk until the service confirms it, and the next opening sends what
/// is left; if another device has written meanwhile, that last known good version stays.
/// </summary>
public sealed class SavedGames
{
    private readonly GamesService mGames;
    private readonly string mUnsentPrefix;
    private int mCommitCount;

    internal SavedGames(GamesService games, string unsentPrefix)
    {
        mGames = games;
        mUnsentPrefix = unsentPrefix;
    }

    /// <summary>A name that was never written opens too, and reads as empty.</summary>
    public void Open(string name, Action<Answer<SavedGame>> done)
    {
        var unsent = ReadUnsent(name);
        mGames.Courier.Run(() => CatchUpAndOpen(name, unsent), ForgettingUnsent(name, done));
    }

    public void Read(SavedGame game, Action<Answer<byte[]>> done) =>
        mGames.Courier.Run(() => mGames.Call(Operations.ReadSavedGame, new SavedGameName(game.Name)), done);

    public void Commit(SavedGame game, byte[] data, Action<Answer<SavedGame>> done)
    {
        mCommitCount++;
        PrivateFile.TryWrite(UnsentFile(game.Name), WireJson.Write(new SavedGameCommit(game.Name, data, game.Revision)));
        var commit = new SavedGameCommit(game.Name, data, IfRevision: null);
        mGames.Courier.Run(() => mGames.Call(Operations.CommitSavedGame, commit), ForgettingUnsent(game.Name, done));
    }

    public void Delete(SavedGame game, Action<Answer>? done = null) =>
        mGames.Courier.Run(
            () => mGames.Call(Operations.DeleteSavedGame, new SavedGameName(game.Name)), ForgettingUnsent<Nothing>(game.Name, done));

    private Answer<SavedGame> CatchUpAndOpen(string name, SavedGameCommit? unsent)
    {
        if (unsent is not null && mGames.Call(Operations.CommitSavedGame, unsent) is { } sent && !IsRefusedForGood(sent))
            return sent;
        return mGames.Call(Operations.OpenSavedGame, new SavedGameName(name));
    }

    private static bool IsRefusedForGood(Answer answer) => answer.StatusCode is Status.Conflict or Status.BadRequest or Status.TooLarge;

    /// <summary>Wraps a callback: a success settles the kept commit, unless a newer one has taken its place.</summary>
    private Action<Answer<T>> ForgettingUnsent<T>(string name, Action<Answer<T>>? done)
    {
        var commitCount = mCommitCount;
        return answer =>
        {
            if (answer.IsSuccess && commitCount == mCommitCount)
                PrivateFile.TryDelete(UnsentFile(name));
            done?.Invoke(answer);
        };
    }

    private SavedGameCommit? ReadUnsent(string name)
    {
        try
        {
            return PrivateFile.TryRead(UnsentFile(name)) is { } json ? WireJson.Read<SavedGameCommit>(json) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private string UnsentFile(string name) => $"{mUnsentPrefix}{Uri.EscapeDataString(name)}.json";
}
