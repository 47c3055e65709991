namespace Morvane.Engine;

/// <summary>What a source, or one of its voices, is doing.</summary>
public enum PlayState
{
    Stopped,
    Playing,
    Paused,
}
