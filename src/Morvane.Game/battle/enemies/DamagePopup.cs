using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The number of one hit. Criticals are coloured, larger and on top.</summary>
public sealed class DamagePopup : Node
{
    private const float FontSize = 15;
    private const float InkWidth = 2.2f;
    private const float PaleWidth = 1.7f;

    /// <param name="place">Where it starts, seen from the enemy.</param>
    public DamagePopup(double damage, int critical, Vector2 place)
    {
        var (order, growth, color, isDark) = critical switch
        {
            CRITICAL_ATTACK_1 => (1, 0.2f, Color.Bytes(255, 0, 0), true),
            CRITICAL_ATTACK_2 => (2, 0.3f, Color.Bytes(245, 241, 0), false),
            CRITICAL_SKILL_1 => (3, 0.25f, Color.Bytes(0, 0, 255), true),
            CRITICAL_SKILL_2 => (4, 0.35f, Color.Bytes(171, 0, 250), true),
            _ => (0, 0f, Color.White, false),
        };
        Number = Add(new WorldText(FormatNumber(damage), FontSize * (1 + growth))
        {
            Position = place,
            Layer = FieldLayers.Numbers,
            Order = order,
            Color = color,
            // A dark colour needs a pale edge to be read, and that needs ink to stand out from the field.
            OutlineColor = isDark ? Color.White : Theme.Ink,
            OutlineWidth = isDark ? PaleWidth : InkWidth,
            RimColor = Theme.Ink,
            RimWidth = isDark ? InkWidth : 0,
        });
        Number.AddComponent(new DamagePopupHandler2(Number));
    }

    public WorldText Number { get; }
}
