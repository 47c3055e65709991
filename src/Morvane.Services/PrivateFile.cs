/*
 * Turns I/O and access errors into null or false, so that callers need no handlers for them.
 * TryWrite fills a draft beside the target and then moves it into place.
 */
namespace Morvane.Services;

/// <summary>Small files that only their user can read, and that are replaced whole or not at all.</summary>
internal static class PrivateFile
{
    public static byte[]? TryRead(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception fault) when (IsFileFault(fault))
        {
            return null;
        }
    }

    public static bool TryWrite(string path, byte[] bytes, bool overwrite = true) => Try(() =>
    {
        var draft = path + ".new";
        using (var file = OwnerOnly.Open(draft, FileMode.Create))
        {
            file.Write(bytes);
            // The bytes must be on disk before the move, or a crash could leave the target name on
            // an incomplete file.
            file.Flush(flushToDisk: true);
        }

        // Without overwrite, an existing target makes this throw, and TryWrite answers false.
        File.Move(draft, path, overwrite);
    });

    public static bool TryDelete(string path) => Try(() => File.Delete(path));

    private static bool Try(Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception fault) when (IsFileFault(fault))
        {
            return false;
        }
    }

    private static bool IsFileFault(Exception fault) => fault is IOException or UnauthorizedAccessException;
}
