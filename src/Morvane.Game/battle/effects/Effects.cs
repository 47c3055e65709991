namespace Morvane.Game;

/// <summary>Puts effects on the field that clear themselves away.</summary>
public static class Effects
{
    /// <param name="seconds">How long it lasts; by default, until its bursts are over.</param>
    public static ParticleNode Play(ParticleEffect effect, Vector2 position, float? seconds = null)
    {
        var node = Runtime.Current.Spawn(Create(effect, position));
        node.Duration = seconds ?? effect.Length;
        node.DestroyAfter(node.Duration);
        return node;
    }

    /// <summary>An effect over the actors, for a caller that sees to its end itself.</summary>
    public static ParticleNode Create(ParticleEffect effect, Vector2 position = default, int layer = FieldLayers.Effects) =>
        new(effect) { Position = position, Layer = layer };
}
