/*
 * Passes each message with its level to the platform of the game running on this thread; where no
 * game is current, the message is dropped.
 */
namespace Morvane.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The running game's log.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message) => Runtime.CurrentOrNull?.Platform.WriteLog(level, message);
}
