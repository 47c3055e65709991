/*
 * Checks that claiming a data folder that does not exist yet creates it with access for its owner
 * only.
 */
using System.Runtime.Versioning;

namespace Morvane.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly string mParent = Directory.CreateTempSubdirectory("morvane-").FullName;

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void ANewDataFolderIsForItsOwnerAlone()
    {
        // Only the parent exists so far, so the mode checked is the one that Claim gave.
        var path = Path.Combine(mParent, "player");
        using (DataFolder.Claim(path))
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(path));
    }

    public void Dispose() => Directory.Delete(mParent, recursive: true);
}
