/*
 * Works an InputField the way a player does, through taps, keys, typed text and half-composed
 * syllables sent to the InputRouter. The constructor taps the field, so each test begins with it
 * focused.
 */
using System.Numerics;

namespace Morvane.Engine.Tests;

public sealed class InputFieldTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    private readonly InputField mField;

    public InputFieldTests()
    {
        mField = mHost.Runtime.Spawn(new InputField(null, new Label()).At(0, 500, 200, 40));
        Tap(mField.CanvasBounds.Centre);
    }

    private InputRouter Input => mHost.Runtime.Input;

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// The limit of 5 counts chars, and an emoji takes two: "ab😀c" just fits, while after "abcd"
    /// the emoji does not, and the "e" behind it is dropped too. In integer mode a minus counts at
    /// the front alone, and a digit carrying an accent is refused whole.
    /// </summary>
    [Theory]
    [InlineData(true, "-1a2-3\n4567", "-1234")]
    [InlineData(true, "1\u03012", "2")]
    [InlineData(false, "a\nb😀cdef", "ab😀c")]
    [InlineData(false, "abcd😀e", "abcd")]
    public void AFieldTakesWhatItsModeAndLimitAllow(bool isInteger, string typed, string expected)
    {
        (mField.IsInteger, mField.MaxLength) = (isInteger, 5);
        Input.TypeText(typed);
        Assert.Equal(expected, mField.Text);
    }

    [Fact]
    public void HalfASurrogatePairIsLeftOutAndAHugePasteIsCutShort()
    {
        Input.TypeText("a\ud83db\ude00" + new string('c', 10_000_000));
        Assert.Equal("ab".PadRight(mField.MaxLength, 'c'), mField.Text);
    }

    [Fact]
    public void TheCaretPassesWholeLettersWhileBackspaceTakesOneMark()
    {
        Input.TypeText("ที่นี่");
        // Left steps over the last consonant with both its marks; Backspace then takes just the
        // tone mark from the letter before it.
        Input.PressKey(EditKey.Left);
        Input.PressKey(EditKey.Backspace);
        Assert.Equal("ทีนี่", mField.Text);
    }

    [Fact]
    public void ASyllableStillBeingComposedIsKeptWhenThePlayerPressesElsewhere()
    {
        Input.TypeText("모x");
        Input.PressKey(EditKey.Backspace);
        Input.Compose("ㄹ");
        // Replaces the first half-made syllable, and neither shows in Text until the tap ends the
        // composing.
        Input.Compose("르");
        Assert.Equal("모", mField.Text);

        Tap(new Vector2(100, 100));
        Assert.Equal("모르", mField.Text);
        Assert.Null(Input.FocusedField);
    }

    [Fact]
    public void ADialogKeepsTheKeysFromTheFieldBeneathUntilItCloses()
    {
        var submitted = 0;
        mField.Submitted += () => submitted++;
        var dialog = mHost.Runtime.Spawn(new Widget().Fill().Blocking());
        Input.TypeText("a");
        Input.PressKey(EditKey.Enter);

        // Once the dialog is gone the field takes text without a new tap, so it kept the focus all
        // along.
        dialog.Destroy();
        Input.TypeText("b");
        Assert.Equal(("b", 0), (mField.Text, submitted));
    }

    [Fact]
    public void AFieldShownAgainHasNeitherTheFocusNorItsHalfTypedSyllable()
    {
        Input.Compose("르");
        mField.Active = false;
        mField.Active = true;

        Assert.False(mField.HasFocus);
        // A visible placeholder shows that the syllable is gone and the field counts as empty.
        Assert.True(mField.Placeholder.Active);
    }

    private void Tap(Vector2 point)
    {
        Input.PressPointer(point);
        Input.ReleasePointer(point);
    }
}
