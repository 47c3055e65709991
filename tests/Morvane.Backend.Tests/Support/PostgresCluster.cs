/*
 * Runs a private PostgreSQL server with the installed command-line tools for as long as the object
 * lives. The constructor creates the cluster and starts it, CreateDatabase adds databases to it
 * over its socket, and Dispose stops it and deletes its folder. Each tool call goes through
 * RunTool, which picks the program and the user, to Run, which waits and fails the test on a
 * non-zero exit code.
 */
using System.Diagnostics;
using Npgsql;

namespace Morvane.Backend.Tests;

/// <summary>A throw-away PostgreSQL that listens only on a socket in its own private folder.</summary>
public sealed class PostgresCluster : IDisposable
{
    private const string DebianPrograms = "/usr/lib/postgresql";

    private readonly string mFolder = Directory.CreateTempSubdirectory("morvane-postgres-").FullName;
    private int mDatabaseCount;

    public PostgresCluster()
    {
        // As root, the folder is handed to postgres, the user that RunTool then switches to;
        // initdb could not create the data folder in it otherwise.
        if (Environment.IsPrivilegedProcess)
            Run("chown", "postgres", mFolder);
        RunTool("initdb", "-D", DataFolder, "-U", "morvane", "--auth=trust", "--encoding=UTF8", "--no-locale", "--no-sync");
        // The -l log file matters: without it the server would inherit the redirected output, and
        // ReadToEnd in Run would wait until the server stopped.
        RunTool("pg_ctl", "start", "-D", DataFolder, "-l", Path.Combine(mFolder, "log"), "-o", $"-k {mFolder} -c listen_addresses=''");
    }

    private string DataFolder => Path.Combine(mFolder, "data");

    /// <summary>Makes an empty database and answers with its connection string.</summary>
    public string CreateDatabase()
    {
        var name = $"test_{++mDatabaseCount}";
        using var source = NpgsqlDataSource.Create(ConnectionTo("postgres"));
        using var create = source.CreateCommand($"CREATE DATABASE {name}");
        create.ExecuteNonQuery();
        return ConnectionTo(name);
    }

    public void Dispose()
    {
        // An immediate stop skips the shutdown checkpoint, which costs nothing as the data is
        // deleted next.
        RunTool("pg_ctl", "stop", "-D", DataFolder, "-m", "immediate");
        Directory.Delete(mFolder, recursive: true);
    }

    private string ConnectionTo(string database) => $"Host={mFolder};Username=morvane;Database={database}";

    // PostgreSQL refuses to run as root.
    private void RunTool(string tool, params string[] arguments)
    {
        // Debian keeps these programs in a folder for each version, off the PATH; elsewhere the
        // bare name is looked up on the PATH.
        var installed = Directory.Exists(DebianPrograms) ? Directory.GetDirectories(DebianPrograms).Max() : null;
        var program = installed is null ? tool : Path.Combine(installed, "bin", tool);
        if (Environment.IsPrivilegedProcess)
            Run("runuser", ["-u", "postgres", "--", program, .. arguments]);
        else
            Run(program, arguments);
    }

    private void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { WorkingDirectory = mFolder, RedirectStandardOutput = true };
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)} failed: {output}");
    }
}
