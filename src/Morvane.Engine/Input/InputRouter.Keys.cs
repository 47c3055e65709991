namespace Morvane.Engine;

// The keyboard: the back key, and typing into the focused field.
public sealed partial class InputRouter
{
    private bool mIsBackDown;
    private bool mWasBackPressed;
    private char? mPressedLetter;

    /// <summary>True during the one step after the back key went down.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>True while the back key is down, and for one step at least.</summary>
    public bool BackHeld => mIsBackDown || BackPressed;

    /// <summary>The letter key, in lower case, during the one step after it went down.</summary>
    public char? LetterPressed { get; private set; }

    /// <summary>The field that typing goes to. The host runs the system's text input while there is one.</summary>
    public InputField? FocusedField { get; private set; }

    public void PressBack()
    {
        mWasBackPressed |= !mIsBackDown;
        mIsBackDown = true;
    }

    public void ReleaseBack() => mIsBackDown = false;

    public void PressLetter(char letter) => mPressedLetter = letter;

    /// <summary>Clicks a widget as a tap on it would, for a key that stands for it.</summary>
    public void Click(Widget widget)
    {
        if (widget is not { Interactable: true, IsActiveInTree: true })
            return;

        mRuntime.Guard(() => Clicked?.Invoke(widget));
        widget.Raise(PointerEvent.Click);
    }

    /// <summary>Typed, pasted or finally composed text.</summary>
    public void TypeText(string text) => WithFocused(field => field.Insert(text));

    /// <summary>The input method's unfinished text; empty when it has none.</summary>
    public void Compose(string composition) => WithFocused(field => field.Compose(composition));

    public void PressKey(EditKey key) => WithFocused(field => field.Press(key));

    internal void BeginStep()
    {
        (BackPressed, mWasBackPressed) = (mWasBackPressed, false);
        (LetterPressed, mPressedLetter) = (mPressedLetter, null);
        if (mHovered is { IsActiveInTree: false })
            mHovered = null;
    }

    /// <summary>A field that is hidden or destroyed gives up the focus for good.</summary>
    internal void Blur(InputField field)
    {
        if (FocusedField == field)
            FocusedField = null;
    }

    private void Focus(InputField? field)
    {
        if (FocusedField is { } focused && focused != field)
            mRuntime.Guard(focused.CommitComposition);
        FocusedField = field is { IsActiveInTree: true } ? field : null;
    }

    private void WithFocused(Action<InputField> edit)
    {
        using var handling = Handle();
        if (FocusedField is { Interactable: true } focused && !IsCovered(focused))
            mRuntime.Guard(focused, edit);
    }

    // A dialog keeps the keys from what lies beneath it, as it does the pointer.
    private bool IsCovered(InputField field) => WidgetAt(field.CanvasBounds.Centre) is { } top && !top.IsWithin(field);
}
