/*
 * Gives each test a temporary root, in which NewFolder makes randomly named folders, and a stack
 * of what Keep was handed, which Dispose empties before it deletes the root.
 */
namespace Morvane.Backend.Tests;

/// <summary>A scratch folder, a manual clock, and the clearing up of whatever a test opens.</summary>
public abstract class ServicesTest : IDisposable
{
    private readonly string mRoot = Directory.CreateTempSubdirectory("morvane-services-").FullName;
    private readonly Stack<IDisposable> mOpened = new();

    protected SeoulClock Clock { get; } = new();

    public void Dispose()
    {
        // What was opened last is disposed first, so a device goes before anything kept earlier
        // that it may still use.
        while (mOpened.TryPop(out var opened))
            opened.Dispose();
        Directory.Delete(mRoot, recursive: true);
    }

    protected string NewFolder() => Directory.CreateDirectory(Path.Combine(mRoot, Path.GetRandomFileName())).FullName;

    protected T Keep<T>(T opened) where T : IDisposable
    {
        mOpened.Push(opened);
        return opened;
    }

    protected Device DeviceOn(IBackendLink link, string? folder = null) => Keep(new Device(link, folder ?? NewFolder(), Clock));

    protected string FolderWithIdentityOf(Device device)
    {
        // Only the identity file is copied, so a device opened here shares the identity but none
        // of the other's data.
        var folder = NewFolder();
        File.Copy(Path.Combine(device.Folder, GamesService.IdentityFileName), Path.Combine(folder, GamesService.IdentityFileName));
        return folder;
    }
}
