namespace Morvane.Game;

/// <summary>A database file cannot be used. The message is worded for the player.</summary>
public sealed class DataFileException(string message, Exception cause) : IOException(message, cause);
