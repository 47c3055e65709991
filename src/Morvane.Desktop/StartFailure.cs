namespace Morvane.Desktop;

/// <summary>Why the game cannot start, in one line for the player.</summary>
internal sealed class StartFailure(string message) : Exception(message);
