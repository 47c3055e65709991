using System.Diagnostics.CodeAnalysis;
using Morvane.Services;

namespace Morvane.Game.Tests;

/// <summary>The real server program, killed as a chosen request is about to reach it.</summary>
internal sealed class MortalServer : IBackendLink
{
    private readonly DirectoryInfo mFolder = Directory.CreateTempSubdirectory("morvane-");
    private ServerProcess? mProcess;
    private HttpLink mLink;

    public MortalServer() => Revive();

    public string? DiesAt { get; set; }

    /// <summary>None, so that the game waits for each answer and plays the same way every time.</summary>
    public Uri? Address => null;

    [MemberNotNull(nameof(mLink))]
    public void Revive()
    {
        mLink?.Dispose();
        mProcess = new ServerProcess("--data", mFolder.FullName);
        (mLink, DiesAt) = (new HttpLink(mProcess.Address, TimeSpan.FromSeconds(30)), null);
    }

    public WireAnswer Send(WireRequest request)
    {
        if (request.Operation == DiesAt)
            Kill();
        return mLink.Send(request);
    }

    public void Dispose()
    {
        Kill();
        mLink.Dispose();
        mFolder.Delete(recursive: true);
    }

    private void Kill()
    {
        mProcess?.Dispose();
        mProcess = null;
    }
}
