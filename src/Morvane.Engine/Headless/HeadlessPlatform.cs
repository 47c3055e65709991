using System.Runtime.ExceptionServices;

namespace Morvane.Engine;

/// <summary>A device without a screen, which remembers what was asked of it. It outlasts a game, as a phone does.</summary>
/// <param name="folder">A data folder that outlasts the device.</param>
public sealed class HeadlessPlatform(string? folder = null) : IPlatform, IDisposable
{
    private readonly Lazy<DirectoryInfo> mFolder = new(() => Directory.CreateTempSubdirectory("morvane-"));

    public string PackageFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "package");

    /// <summary>Unless one was given, a temporary folder that is removed with the platform.</summary>
    public string PersistentFolder => folder ?? mFolder.Value.FullName;

    public string Version { get; set; } = "1.0";

    public string SystemLanguage { get; set; } = "en";

    public ManualClock Clock { get; init; } = new();

    public bool IsNetworkReachable { get; set; } = true;

    public List<string> OpenedAddresses { get; } = [];

    public List<(LogLevel Level, string Message)> Logged { get; } = [];

    TimeProvider IPlatform.Clock => Clock;

    public void OpenAddress(string address) => OpenedAddresses.Add(address);

    public void KeepScreenAwake()
    {
    }

    public void WriteLog(LogLevel level, string message) => Logged.Add((level, message));

    public void ReportFault(Exception fault) => ExceptionDispatchInfo.Throw(fault);

    public void Dispose()
    {
        if (mFolder.IsValueCreated && Directory.Exists(PersistentFolder))
            Directory.Delete(PersistentFolder, recursive: true);
    }
}
