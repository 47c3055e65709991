using System.Net.NetworkInformation;
using Morvane.Game;
using static SDL.SDL3;

namespace Morvane.Desktop;

/// <summary>The computer, as the game sees it.</summary>
internal sealed class DesktopPlatform(LaunchOptions options, string dataFolder) : IPlatform
{
    private const int MostRememberedFaults = 256;

    private readonly LogFile mLog = LogIn(dataFolder);
    private readonly HashSet<string> mReportedFaults = [];

    public string PackageFolder { get; } = Path.Combine(AppContext.BaseDirectory, "package");

    public string PersistentFolder => dataFolder;

    public string Version => MorvaneGame.Version;

    public string SystemLanguage => field ??= options.Language ?? PreferredLanguage();

    public TimeProvider Clock => TimeProvider.System;

    // A back-end on this computer needs no network.
    public bool IsNetworkReachable => options.Server is null or { IsLoopback: true } || NetworkInterface.GetIsNetworkAvailable();

    public void OpenAddress(string address)
    {
        if (!SDL_OpenURL(address))
            WriteLog(LogLevel.Warning, $"No browser opened {address}: {SDL_GetError()}");
    }

    public void KeepScreenAwake() => SDL_DisableScreenSaver();

    public void WriteLog(LogLevel level, string message) => mLog.Write(level, message);

    /// <summary>The log that the game keeps in its data folder.</summary>
    public static LogFile LogIn(string dataFolder) => new(Path.Combine(dataFolder, "morvane.log"), TimeProvider.System);

    /// <summary>Logs a fault once: one in an update would otherwise come sixty times a second and push all else out of the log.</summary>
    public void ReportFault(Exception fault)
    {
        if (mReportedFaults.Count >= MostRememberedFaults)
            mReportedFaults.Clear();
        if (!mReportedFaults.Add(fault.ToString()))
            return;

        WriteLog(LogLevel.Error, fault.ToString());
        Console.Error.WriteLine($"Something went wrong, and the game goes on: {fault.Message} ({mLog.Path} has more.)");
    }

    private static unsafe string PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var language = locales is not null && count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return language ?? "en";
    }
}
