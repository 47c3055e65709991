namespace Morvane.Backend;

/// <summary>A post about to be sent.</summary>
public sealed record PostDraft(string Title, string Content, Gift[] Gifts)
{
    public const int DefaultDays = 7;

    public string? Author { get; init; }
    public TimeSpan Life { get; init; } = TimeSpan.FromDays(DefaultDays);
}
