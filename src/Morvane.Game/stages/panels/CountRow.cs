namespace Morvane.Game;

/// <summary>A whole number between a minus and a plus button. The field's text is the count: nothing else remembers it.</summary>
public sealed class CountRow : Widget
{
    public const float StepperWidth = 188;

    /// <param name="leading">The children that come before the field, the minus and the plus button.</param>
    public CountRow(params Node[] leading) =>
        this.Sized(StepperWidth, 44).With(leading).With(Field.At(48, 0, 92, 44), Minus.At(0, 0), Plus.At(144, 0));

    public InputField Field { get; } = Kit.CountField(maxLength: 6);
    public Button Minus { get; } = Kit.MinusButton();
    public Button Plus { get; } = Kit.PlusButton();

    /// <summary>A text that is no number counts as 0.</summary>
    public int Count
    {
        get => int.TryParse(Field.Text, out var count) ? count : 0;
        set => Field.Text = $"{value}";
    }

    /// <summary>One down as far as 1 for a negative <paramref name="direction"/>, else one up as far as <paramref name="held"/>.</summary>
    public int Step(int direction, int held) => Count += direction switch
    {
        < 0 when Count > 1 => -1,
        >= 0 when Count < held => 1,
        _ => 0,
    };

    public int LimitTo(int held) => Count = Math.Min(Count, held);
}
