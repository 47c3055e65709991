namespace Morvane.Engine;

/// <summary>What a clip can change of a bone. Values are added to the rest pose: art units, degrees clockwise, and percent.</summary>
public enum BoneChannel
{
    X,
    Y,
    Turn,
    Width,
    Height,
    Opacity,
}
