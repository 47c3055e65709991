namespace Morvane.Engine;

/// <summary>The running game's pictures, by name.</summary>
public static class Sprites
{
    /// <summary>The sprite, or null. A name that should have resolved is logged once and remembered for the tools.</summary>
    public static Sprite? Find(string name)
    {
        var sprite = FindOptional(name);
        if (sprite is null && Runtime.Current.Shared<MissingSprites>().Add(name))
            Log.Warning($"No sprite is named {name}.");
        return sprite;
    }

    /// <summary>For names that may well have no picture, such as one sent by a server.</summary>
    public static Sprite? FindOptional(string name) => Runtime.Current.Sprites.Find(name);
}

/// <summary>The names that one game asked for in vain.</summary>
public sealed class MissingSprites : HashSet<string>;
