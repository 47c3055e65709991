using System.Diagnostics;

namespace Morvane.Harness;

/// <summary>The real server program on a free loopback port. Disposing it kills it without warning.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process mProcess;

    /// <param name="options">Such as <c>--data FOLDER</c>.</param>
    public ServerProcess(params string[] options)
        : this(openFiles: null, options)
    {
    }

    /// <param name="openFiles">How many files the process may open, as a host's limit would have it.</param>
    /// <param name="options">Such as <c>--data FOLDER</c>.</param>
    public ServerProcess(int? openFiles, params string[] options)
    {
        mProcess = Launch([.. options, "--port", "0"], openFiles);
        var greeting = mProcess.StandardOutput.ReadLine()
            ?? throw new InvalidOperationException($"The server did not start: {mProcess.StandardError.ReadToEnd()}");
        Address = new Uri(greeting.Split(' ')[^1]);
        _ = mProcess.StandardOutput.ReadToEndAsync();
    }

    public Uri Address { get; }

    /// <summary>Its resident memory in megabytes, now and at its height so far.</summary>
    public (double Now, double Most) ResidentMegabytes
    {
        get
        {
            var status = File.ReadAllLines($"/proc/{mProcess.Id}/status");
            double Megabytes(string name) => long.Parse(status.Single(line => line.StartsWith(name, StringComparison.Ordinal))
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
            return (Megabytes("VmRSS:"), Megabytes("VmHWM:"));
        }
    }

    /// <summary>How many files it has open now.</summary>
    public int OpenFiles => Directory.GetFileSystemEntries($"/proc/{mProcess.Id}/fd").Length;

    public bool HasEnded => mProcess.HasExited;

    /// <summary>Runs an operator's command to its end.</summary>
    public static (int ExitCode, string Errors) Run(params string[] arguments)
    {
        using var process = Launch(arguments);
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, errors.Result);
    }

    public void Dispose()
    {
        mProcess.Kill();
        mProcess.WaitForExit();
        mProcess.Dispose();
    }

    private static Process Launch(string[] arguments, int? openFiles = null)
    {
        // Every project builds into artifacts/bin/PROJECT/CONFIGURATION, and a tool may run from artifacts/publish/PROJECT/CONFIGURATION.
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var program = Path.Combine(here.FullName, "..", "..", "..", "bin", "Morvane.Server", here.Name, "Morvane.Server.dll");
        var start = openFiles is null
            ? new ProcessStartInfo("dotnet", [program, .. arguments])
            : new ProcessStartInfo("prlimit", [$"--nofile={openFiles}", "dotnet", program, .. arguments]);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.Environment.Remove("MORVANE_POSTGRES");
        return Programs.Start(start);
    }
}
