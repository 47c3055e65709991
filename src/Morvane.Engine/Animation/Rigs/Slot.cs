namespace Morvane.Engine;

/// <summary>A place on a bone that shows one attachment at a time, <paramref name="Attachment"/> to begin with.</summary>
public sealed record Slot(string Name, string Bone, string? Attachment = null)
{
    /// <summary>A slot that must be filled for this one to be drawn, as a string needs its bow.</summary>
    public string? Needs { get; init; }
}
