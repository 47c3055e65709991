namespace Morvane.Engine;

/// <summary>A button that flips between on and off, and shows its mark while on.</summary>
public class Toggle : Button
{
    private readonly Widget mMark;

    public Toggle(Sprite? sprite, Widget mark)
        : base(sprite) => mMark = Add(mark.Hidden());

    /// <summary>Raised when the player flips it, not when code does.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => mMark.Active;
        set => mMark.Active = value;
    }

    protected override void OnPointer(PointerEvent pointerEvent)
    {
        if (pointerEvent != PointerEvent.Click)
            return;

        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    }
}
