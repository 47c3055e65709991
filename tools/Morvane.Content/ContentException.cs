namespace Morvane.Content;

/// <summary>A fault in a source file, worded for the person who wrote it.</summary>
internal sealed class ContentException(string file, string message) : Exception(message)
{
    public string File { get; } = file;
}
