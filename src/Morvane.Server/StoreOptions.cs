/*
 * Turns the parsed command line into an open back-end, runs the caller's work on it and closes it
 * again. A command must be given the options through AddTo before it is parsed; Use then settles
 * the folder and the database, opens and prepares the back-end, and only then runs the work.
 * Faults of the kinds that an operator can mend become a line on the error stream and exit code 1,
 * while others go on to the caller.
 */
using System.CommandLine;
using System.Data.Common;
using System.Net.Sockets;

namespace Morvane.Server;

/// <summary>The options that choose a database, shared by the server and every operator's command.</summary>
internal sealed class StoreOptions
{
    private const string PostgresVariable = "MORVANE_POSTGRES";

    /// <summary>
    /// DoNotVerify yields the path even where the system folder does not exist yet. Without it the
    /// answer would be empty, and the default would become a folder relative to the current
    /// directory.
    /// </summary>
    private readonly Option<string> mData = new("--data")
    {
        Description = $"The folder of the SQLite database and of {BackendConfig.FileName}.",
        HelpName = "FOLDER",
        Recursive = true,
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "MorvaneServer"),
    };

    private readonly Option<string> mPostgres = new("--postgres")
    {
        Description = $"Use PostgreSQL. {PostgresVariable} does the same and keeps a password off the command line.",
        HelpName = "CONNECTION",
        Recursive = true,
    };

    public void AddTo(Command command)
    {
        command.Add(mData);
        command.Add(mPostgres);
    }

    /// <summary>Opens the chosen back-end for <paramref name="work"/>, which is also told its place. Answers with an exit code.</summary>
    public int Use(ParseResult given, Action<GameBackend, string> work)
    {
        try
        {
            var folder = FolderOf(given);
            // The option wins over the variable, even when given as empty text, which is not null
            // and so selects SQLite. From here on, a null file means PostgreSQL.
            var postgres = given.GetValue(mPostgres) ?? Environment.GetEnvironmentVariable(PostgresVariable);
            var file = string.IsNullOrEmpty(postgres) ? Path.Combine(folder, GameBackend.DatabaseFileName) : null;
            using var backend = Open(folder, postgres);
            Prepare(backend, file);
            // The work runs inside the try, so its own faults of the listed kinds also end in exit
            // code 1.
            work(backend, file ?? "PostgreSQL");
            return 0;
        }
        catch (Exception fault) when (IsOperatorsToMend(fault))
        {
            Console.Error.WriteLine($"That failed: {fault.Message}");
            return 1;
        }
    }

    /// <summary>The data folder, where the settings are, and the SQLite database unless PostgreSQL is used.</summary>
    public string FolderOf(ParseResult given) => Path.GetFullPath(given.GetRequiredValue(mData));

    private static GameBackend Open(string folder, string? postgres)
    {
        var package = Path.Combine(AppContext.BaseDirectory, "package");
        return string.IsNullOrEmpty(postgres)
            ? GameBackend.InFolder(folder, package, TimeProvider.System)
            : new GameBackend(Database.Postgres(postgres), BackendConfig.Load(folder), package, TimeProvider.System);
    }

    private static void Prepare(GameBackend backend, string? file)
    {
        try
        {
            // Only a fault with a SQLite file is reworded to name that file; with PostgreSQL it
            // passes unchanged. The new IOException is itself among the kinds that Use reports.
            backend.Prepare();
        }
        catch (Exception fault) when (file is not null && fault is DbException or RefusalException or IOException or UnauthorizedAccessException)
        {
            throw new IOException(
                $"{file} cannot be used ({fault.Message}). It has been left as it is. Unless the disk is full, restore it from a backup, "
                + "or move it away to start afresh.",
                fault);
        }
    }

    private static bool IsOperatorsToMend(Exception fault) =>
        fault is RefusalException or ConfigException or DbException or IOException or UnauthorizedAccessException or ArgumentException
            or SocketException;
}
