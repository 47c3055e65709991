namespace Morvane.Game;

/// <summary>Makes a widget sound under the pointer. It ignores the sound settings, so the game's own buttons do without it.</summary>
public sealed class ButtonSound : Component
{
    public bool soundOnClick = true;
    public bool soundOnHover = true;
    public bool soundOnUnHover = true;
    public bool useSet1Sounds;
    public bool useSet2Sounds;

    protected override void OnCreate()
    {
        var widget = (Widget)Node;
        widget.OnClick(() => SounderIf(soundOnClick)?.Click(useSet1Sounds, useSet2Sounds));
        widget.On(PointerEvent.Enter, () => SounderIf(soundOnHover)?.Hover(useSet1Sounds, useSet2Sounds));
        widget.On(PointerEvent.Leave, () => SounderIf(soundOnUnHover)?.Hover(useSet1Sounds, useSet2Sounds));
    }

    private static MySounder? SounderIf(bool isWanted) => isWanted ? MySounder.instance : null;
}
