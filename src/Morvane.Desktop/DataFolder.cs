/*
 * Checks that a folder can be written, then keeps a lock file open in it until the object is
 * disposed. Claim runs the write probe first, so that an IOException from opening the lock can be
 * reported as another running game. Failures to write become a StartFailure through Unwritable.
 */
namespace Morvane.Desktop;

/// <summary>The player's folder, held by one running game at a time. The system lets go of it even after a crash.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream mLock;

    private DataFolder(string path, FileStream held) => (FullPath, mLock) = (path, held);

    public string FullPath { get; }

    /// <exception cref="StartFailure">The folder cannot be written, or another game has it.</exception>
    public static DataFolder Claim(string path)
    {
        var folder = MakeWritable(path);
        try
        {
            // Without a FileShare argument File.Open shares with nobody, so a second Claim on the
            // same folder throws here.
            return new DataFolder(folder, File.Open(Path.Combine(folder, "running.lock"), FileMode.OpenOrCreate, FileAccess.Write));
        }
        catch (IOException)
        {
            throw new StartFailure($"Morvane is already running on {folder}. Close it first, or give this copy another --data-dir.");
        }
        catch (UnauthorizedAccessException fault)
        {
            throw Unwritable(path, fault);
        }
    }

    public void Dispose() => mLock.Dispose();

    private static string MakeWritable(string path)
    {
        try
        {
            var folder = OwnerOnly.CreateFolder(path).FullName;
            // Unbuffered, so that the byte goes to the system at once and a failed write throws
            // here; closing deletes the file.
            using var probe = File.Create(Path.Combine(folder, Path.GetRandomFileName()), bufferSize: 0, FileOptions.DeleteOnClose);
            probe.WriteByte(0);
            return folder;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw Unwritable(path, fault);
        }
    }

    private static StartFailure Unwritable(string path, Exception fault) =>
        new($"Morvane cannot write to its data folder \"{path}\"; choose another with --data-dir. {fault.Message}");
}
