using System.Text;

namespace Morvane.Services;

/// <summary>Carries requests to a back-end. Wrap one to watch calls or to make them fail.</summary>
public interface IBackendLink : IDisposable
{
    /// <summary>Where the back-end is, or null when it runs in this process and a call takes no time worth a thread.</summary>
    Uri? Address { get; }

    /// <summary>Waits for the answer. Never throws: every failure is an answer.</summary>
    WireAnswer Send(WireRequest request);
}

/// <summary>An operation's name, the token that entitles the caller to it, and its request as JSON.</summary>
public sealed record WireRequest(string Operation, string? Token, ReadOnlyMemory<byte> Body) : SecretMessage
{
    public const int MaxBodyBytes = 8 * 1024 * 1024;

    /// <summary>The address that a server took the request from; never sent on the wire. Null in the player's own process.</summary>
    public string? From { get; init; }
}

/// <summary>A status with the result as JSON, or with the reason for a failure as plain text.</summary>
public readonly record struct WireAnswer(int Status, byte[] Body)
{
    public static WireAnswer TooLarge => Failure(Services.Status.TooLarge, "the request is too large");

    public static WireAnswer Failure(int status, string message) => new(status, Encoding.UTF8.GetBytes(message));
}
