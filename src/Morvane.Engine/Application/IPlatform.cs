namespace Morvane.Engine;

/// <summary>What the game may ask of the device it runs on. Each host supplies one.</summary>
public interface IPlatform
{
    /// <summary>The read-only folder with the built content.</summary>
    string PackageFolder { get; }

    /// <summary>The player's writable folder.</summary>
    string PersistentFolder { get; }

    /// <summary>The game's version: one decimal number, such as "7.0".</summary>
    string Version { get; }

    /// <summary>The system's language as a two-letter code.</summary>
    string SystemLanguage { get; }

    /// <summary>The device's own clock, which its owner is free to set wrong.</summary>
    TimeProvider Clock { get; }

    bool IsNetworkReachable { get; }

    void OpenAddress(string address);

    void KeepScreenAwake();

    void WriteLog(LogLevel level, string message);

    /// <summary>A callback threw. The desktop logs it and goes on; a test fails.</summary>
    void ReportFault(Exception fault);
}
