namespace Morvane.Engine;

/// <summary>The pictures that make a rig one particular character.</summary>
public interface IRigSkin
{
    /// <summary>The picture of an attachment, or null when this character has none.</summary>
    Sprite? Find(string attachment);
}
