namespace Morvane.Backend;

/// <summary>The back-end will not do what was asked. Whatever the request had changed is undone.</summary>
public sealed class RefusalException(int statusCode, string message) : Exception(message)
{
    public int StatusCode { get; } = statusCode;
}
