using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The number of one hit. Criticals are coloured, larger and on top.</summary>
public sealed class DamagePopup : Node
{
    private const float FontSize = 15;
    private const float AboveGauge = 0.06f;
    private const float SidewaysStep = 0.016f;

    public DamagePopup(double damage, int critical)
    {
        var (order, growth, color, outline) = critical switch
        {
            CRITICAL_ATTACK_1 => (1, 0.2f, Color.Bytes(255, 0, 0), Color.White),
            CRITICAL_ATTACK_2 => (2, 0.3f, Color.Bytes(245, 241, 0), Theme.Ink),
            CRITICAL_SKILL_1 => (3, 0.25f, Color.Bytes(0, 0, 255), Color.White),
            CRITICAL_SKILL_2 => (4, 0.35f, Color.Bytes(171, 0, 250), Color.White),
            _ => (0, 0f, Color.White, Theme.Ink),
        };
        Number = Add(new WorldText(FormatNumber(damage), FontSize * (1 + growth))
        {
            // Hits that follow one another closely step aside, so that each can be read.
            Position = new Vector2((Time.Frame * 3 % 5 - 2) * SidewaysStep, AboveGauge),
            Layer = FieldLayers.Numbers,
            Order = order,
            Color = color,
            OutlineColor = outline,
            OutlineWidth = 2.2f,
        });
        Number.AddComponent(new DamagePopupHandler2(Number));
    }

    public WorldText Number { get; }
}
