using System.Globalization;

namespace Morvane.Engine;

/// <summary>The keys that edit a text.</summary>
public enum EditKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
}

/// <summary>One line that the player types. Child 0 is the hint shown while it is empty.</summary>
public class InputField : Image
{
    private const float SideMargin = 12;
    private const double BlinkPeriod = 1;

    private readonly TextBlock mShown = new() { IsLiteral = true, Wraps = false };
    private readonly TextBlock mBeforeCaret = new() { IsLiteral = true, Wraps = false };
    private string mText = "";
    private string mComposition = "";
    private int mCaret;

    public InputField(Sprite? sprite, Label placeholder)
        : base(sprite) => Placeholder = Add(placeholder.Fill(SideMargin, 0, SideMargin, 0));

    /// <summary>Raised when the player changes the text, not when code does.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by the enter key.</summary>
    public event Action? Submitted;

    public Label Placeholder { get; }

    public string Text
    {
        get => mText;
        set => Show(value, value.Length, "");
    }

    /// <summary>Takes only digits and a leading minus.</summary>
    public bool IsInteger { get; set; }

    public int MaxLength { get; set; } = 200;

    public float FontSize { get; set; } = 18;

    public Color TextColor { get; set; } = Color.White;

    /// <summary>0 left, 0.5 centred.</summary>
    public float TextAlignment { get; set; }

    public bool HasFocus => Runtime.Input.FocusedField == this;

    public override bool TakesPresses => true;

    internal void Insert(string typed)
    {
        var (text, caret) = (mText, mCaret);
        for (var letters = StringInfo.GetTextElementEnumerator(typed); letters.MoveNext();)
        {
            var letter = letters.GetTextElement();
            if (text.Length + letter.Length <= MaxLength && Accepts(letter[0], text, caret))
                (text, caret) = (text.Insert(caret, letter), caret + letter.Length);
        }

        Edit(text, caret);
    }

    /// <summary>Shows the syllable that the input method is still putting together.</summary>
    internal void Compose(string composition) => Show(mText, mCaret, IsInteger ? "" : composition);

    internal void CommitComposition() => Insert(mComposition);

    internal void Press(EditKey key)
    {
        var previous = mCaret - (mCaret > 1 && char.IsLowSurrogate(mText[mCaret - 1]) ? 2 : Math.Min(mCaret, 1));
        var next = mCaret + StringInfo.GetNextTextElementLength(mText.AsSpan(mCaret));
        switch (key)
        {
            case EditKey.Backspace:
                Edit(mText.Remove(previous, mCaret - previous), previous);
                break;
            case EditKey.Delete:
                Edit(mText.Remove(mCaret, next - mCaret), mCaret);
                break;
            case EditKey.Enter:
                CommitComposition();
                Submitted?.Invoke();
                break;
            default:
                Edit(mText, key switch { EditKey.Left => previous, EditKey.Right => next, EditKey.Home => 0, _ => mText.Length });
                break;
        }
    }

    protected override void Draw(Painter painter, Rect box, float opacity)
    {
        base.Draw(painter, box, opacity);
        mShown.FontSize = mBeforeCaret.FontSize = FontSize;

        // A text longer than the field slides left to keep the caret in view.
        var room = box.Width - 2 * SideMargin;
        var caretX = mBeforeCaret.Size.X;
        var shift = mShown.Size.X <= room ? (room - mShown.Size.X) * TextAlignment : Math.Min(0, room - caretX);
        var corner = new Vector2(box.X + SideMargin + shift, box.Centre.Y - mShown.Size.Y / 2);

        painter.Canvas.Save();
        painter.Canvas.ClipRect(box.Inflated(-SideMargin / 3).ToSkia());
        mShown.Draw(painter, corner, new TextInk(TextColor.Faded(opacity)));
        if (HasFocus && Time.RealNow % BlinkPeriod < BlinkPeriod * 0.6)
            painter.Box(new Rect(corner.X + caretX, corner.Y, 2, mShown.Size.Y), TextColor.Faded(opacity));
        painter.Canvas.Restore();
    }

    protected override void OnDestroyed()
    {
        mShown.Dispose();
        mBeforeCaret.Dispose();
    }

    private bool Accepts(char character, string text, int caret)
    {
        if (!IsInteger)
            return !char.IsControl(character);

        var isBeforeMinus = caret == 0 && text.StartsWith('-');
        return !isBeforeMinus && (char.IsAsciiDigit(character) || (character == '-' && caret == 0));
    }

    private void Edit(string text, int caret)
    {
        var isChanged = text != mText;
        Show(text, caret, "");
        if (isChanged)
            Changed?.Invoke(text);
    }

    private void Show(string text, int caret, string composition)
    {
        (mText, mCaret, mComposition) = (text, caret, composition);
        mShown.Text = text.Insert(caret, composition);

        // Trailing blanks take no room in a line, but the caret must move past them.
        mBeforeCaret.Text = (text[..caret] + composition).Replace(' ', '\u00a0');
        Placeholder.Active = mShown.Text.Length == 0;
    }
}
