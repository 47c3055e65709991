using SQLite;
using static SQLite.SQLite3;

namespace Morvane.Game;

/// <summary>
/// A file fails in the middle of play, as on a full disk. The managers then hold rows that the file lacks, and any later write could
/// store half of an action; so the file is sealed as it stood at its last commit, and the game stops and says why.
/// </summary>
internal static class StorageFailure
{
    /// <returns>Whether the fault is such a failure, or follows from one.</returns>
    public static bool StopsTheGame(Exception fault)
    {
        var files = Runtime.Current.Shared<DatabaseFiles>();
        if (files.IsSealed)
            return true;
        if (!IsOfDisk(fault) && fault is not SQLiteException { Result: Result.Corrupt or Result.NonDBFile })
            return false;

        Log.Error($"The game stops, since its files failed. {fault}");
        files.Seal();
        Runtime.Current.LoadScene(new StorageFailureScene(fault.GetBaseException().Message));
        return true;
    }

    /// <summary>As against a fault in what was being read or written.</summary>
    public static bool IsOfDisk(Exception fault) => fault.GetBaseException()
        is SQLiteException { Result: Result.Full or Result.IOError or Result.CannotOpen or Result.ReadOnly or Result.Busy }
        or UnauthorizedAccessException
        or (IOException and not FileNotFoundException);
}
