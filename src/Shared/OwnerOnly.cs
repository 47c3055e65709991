namespace Morvane;

/// <summary>
/// Files and folders for their owner alone: they hold saved games, a password hash and secrets. The mode is given when the file is
/// made, so that no other user can open it even for a moment, and whatever the umask lets through.
/// </summary>
/// <remarks>Each program that makes such files compiles this one source in, since they share no other code.</remarks>
internal static class OwnerOnly
{
    private const UnixFileMode ForFiles = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode ForFolders = ForFiles | UnixFileMode.UserExecute;

    /// <summary>Makes the folder and those above it that are missing. One that exists keeps its mode.</summary>
    public static DirectoryInfo CreateFolder(string path) =>
        OperatingSystem.IsWindows() ? Directory.CreateDirectory(path) : Directory.CreateDirectory(path, ForFolders);

    /// <summary>Opens a file; one that it makes is for the owner alone, one that exists keeps its mode.</summary>
    public static FileStream Open(string path, FileMode mode, FileAccess access = FileAccess.Write, FileShare share = FileShare.Read)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = ForFiles;
        return new FileStream(path, options);
    }
}
