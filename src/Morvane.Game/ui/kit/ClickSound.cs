namespace Morvane.Game;

/// <summary>
/// What a control plays when it is clicked, before its handlers run. A button clicks without one. Anything else that can be
/// clicked needs one, and so does a button that plays another effect or whose handler chooses its sound: see
/// <see cref="Kit.Sounding"/>.
/// </summary>
public sealed class ClickSound : Component
{
    /// <summary>An EFFECT_ value, or null for a control whose handler plays its own sound, or none on purpose.</summary>
    public int? Effect { get; set; } = GameValues.EFFECT_CLICK;
}
