using Morvane.Services;

namespace Morvane.Backend;

/// <summary>The back-end. It is its own link, so any number of players in this process can share it.</summary>
public sealed class GameBackend : IBackendLink
{
    public Uri? Address => null;

    public static GameBackend InFolder(string dataFolder, string packageFolder, TimeProvider clock) => new();

    public WireAnswer Send(WireRequest request) => WireAnswer.Failure(Status.NotFound, "no such operation");

    public void Dispose()
    {
    }
}
