using System.Buffers;
using System.Globalization;
using System.Text;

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
    private const float CaretWidth = 2;
    private const double BlinkPeriod = 1;
    private const double BlinkLength = 0.6;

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
        for (var rest = typed.AsSpan(); !rest.IsEmpty;)
        {
            var letter = rest[..StringInfo.GetNextTextElementLength(rest)];
            rest = rest[letter.Length..];
            if (text.Length + letter.Length > MaxLength)
                break;
            if (IsInteger ? FitsNumber(letter, text, caret) : IsPrintable(letter))
                (text, caret) = (text.Insert(caret, letter.ToString()), caret + letter.Length);
        }

        Edit(text, caret);
    }

    /// <summary>Shows the syllable that the input method is still putting together.</summary>
    internal void Compose(string composition) => Show(mText, mCaret, IsInteger ? "" : composition);

    internal void CommitComposition() => Insert(mComposition);

    internal void Press(EditKey key)
    {
        var next = mCaret + StringInfo.GetNextTextElementLength(mText.AsSpan(mCaret));
        switch (key)
        {
            case EditKey.Backspace:
                // One character rather than a whole letter, so that a wrong Thai tone mark can go by itself.
                Rune.DecodeLastFromUtf16(mText.AsSpan(0, mCaret), out _, out var length);
                Edit(mText.Remove(mCaret - length, length), mCaret - length);
                break;
            case EditKey.Delete:
                Edit(mText.Remove(mCaret, next - mCaret), mCaret);
                break;
            case EditKey.Enter:
                CommitComposition();
                Submitted?.Invoke();
                break;
            default:
                Edit(mText, key switch { EditKey.Left => PreviousLetter(), EditKey.Right => next, EditKey.Home => 0, _ => mText.Length });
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
        var width = Math.Max(mShown.Size.X, caretX);
        var shift = width <= room ? (room - width) * TextAlignment : Math.Min(0, room - caretX);
        var corner = new Vector2(box.X + SideMargin + shift, box.Centre.Y - mShown.Size.Y / 2);

        painter.Canvas.Save();
        painter.Canvas.ClipRect(box.Inflated(-SideMargin / 3).ToSkia());
        mShown.Draw(painter, corner, new TextInk(TextColor.Faded(opacity)));
        if (HasFocus && Time.RealNow % BlinkPeriod < BlinkLength)
            painter.Box(new Rect(corner.X + caretX, corner.Y, CaretWidth, mShown.Size.Y), TextColor.Faded(opacity));
        painter.Canvas.Restore();
    }

    protected override void OnActivityChanged()
    {
        if (IsActiveInTree)
            return;

        Runtime.Input.Blur(this);
        Compose("");
    }

    protected override void OnDestroyed()
    {
        mShown.Dispose();
        mBeforeCaret.Dispose();
    }

    private static bool FitsNumber(ReadOnlySpan<char> letter, string text, int caret)
    {
        var isBeforeMinus = caret == 0 && text.StartsWith('-');
        return !isBeforeMinus && (letter is [>= '0' and <= '9'] || (letter is "-" && caret == 0));
    }

    // Half a surrogate pair could be neither stored nor sent.
    private static bool IsPrintable(ReadOnlySpan<char> letter) => letter.IsEmpty
        || (Rune.DecodeFromUtf16(letter, out var rune, out var length) == OperationStatus.Done
            && !Rune.IsControl(rune)
            && IsPrintable(letter[length..]));

    private int PreviousLetter() => StringInfo.ParseCombiningCharacters(mText).LastOrDefault(start => start < mCaret);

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
