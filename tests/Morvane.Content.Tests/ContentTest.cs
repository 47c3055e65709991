/*
 * Makes a temporary folder that ContentFolders takes as the repository, and deletes it with
 * everything in it when the test ends.
 */
namespace Morvane.Content.Tests;

/// <summary>An empty working copy, for a step to build in.</summary>
public abstract class ContentTest : IDisposable
{
    private readonly DirectoryInfo mRepository = Directory.CreateTempSubdirectory("morvane-");

    protected ContentTest() => Folders = new ContentFolders(mRepository.FullName);

    private protected ContentFolders Folders { get; }

    public void Dispose()
    {
        mRepository.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected void WriteSource(string path, string text)
    {
        var file = new FileInfo(Folders.Source(path));
        // Creates the folders on the way, as the working copy starts empty.
        file.Directory?.Create();
        File.WriteAllText(file.FullName, text);
    }
}
