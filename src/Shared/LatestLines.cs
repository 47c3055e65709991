using System.Text;

namespace Morvane;

/// <summary>
/// A log on disk that keeps only its latest lines: this file and the one before it, each up to a size, so that a program left
/// running for weeks, or a flood of lines, cannot fill the disk.
/// </summary>
/// <remarks>The game and the server compile this one source in, as they share no other code.</remarks>
internal sealed class LatestLines(string path, long mostBytes)
{
    private readonly Lock mGate = new();

    public string Path { get; } = path;

    /// <summary>Appends a line, and says whether the disk took it.</summary>
    public bool TryAppend(string line)
    {
        try
        {
            lock (mGate)
            {
                if (new FileInfo(Path) is { Exists: true } file && file.Length >= mostBytes)
                    file.MoveTo(Path + ".old", overwrite: true);
                using var log = OwnerOnly.Open(Path, FileMode.Append);
                log.Write(Encoding.UTF8.GetBytes(line));
                return true;
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
