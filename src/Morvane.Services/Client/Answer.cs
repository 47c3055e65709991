using System.Diagnostics.CodeAnalysis;

namespace Morvane.Services;

/// <summary>How a call ended. Its text form is safe to log: it holds the status and the message, never a result.</summary>
public class Answer(int statusCode, string message)
{
    protected const string SuccessMessage = "Success";

    /// <summary>One of <see cref="Status"/>; never 0.</summary>
    public int StatusCode { get; } = statusCode;

    public string Message { get; } = message;

    public bool IsSuccess => StatusCode == Status.Ok;
    public bool IsBadAccessToken => StatusCode == Status.Unauthorized && Message is Refusals.BadAccessToken or Refusals.ExpiredAccessToken;

    /// <summary>A refresh was refused: the account has logged in somewhere else.</summary>
    public bool IsBadRefreshToken => StatusCode == Status.Unauthorized && Message == Refusals.BadRefreshToken;

    public bool IsMaintenance => StatusCode == Status.Maintenance && Message == Refusals.Maintenance;
    public bool IsServerError => StatusCode >= Status.ServerError;

    public override string ToString() => $"{StatusCode} {Message}";
}

/// <summary>An answer that carries a result when it is a success.</summary>
public sealed class Answer<T> : Answer
{
    private readonly T? mValue;

    public Answer(T value) : base(Status.Ok, SuccessMessage) => mValue = value;

    public Answer(int failureCode, string message) : base(failureCode, message)
    {
    }

    /// <exception cref="InvalidOperationException">The call failed.</exception>
    public T Value => TryGet(out var value) ? value : throw new InvalidOperationException($"A failed answer has no result: {this}");

    public bool TryGet([MaybeNullWhen(false)] out T value)
    {
        value = mValue;
        return IsSuccess;
    }

    /// <summary>The same outcome with its result converted.</summary>
    public Answer<TOther> Select<TOther>(Func<T, TOther> convert) =>
        TryGet(out var value) ? new Answer<TOther>(convert(value)) : new Answer<TOther>(StatusCode, Message);
}
