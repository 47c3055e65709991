namespace Morvane.Game;

/// <summary>A button that shows one of several options and, when pressed, lists them all.</summary>
public sealed class DropDown : Button
{
    private const float OptionHeight = 36;
    private const float ListPadding = 6;
    private const int MostOptionsInView = 8;

    private readonly Label mChosen = Kit.Text(align: Align.Left).Fill(12, 0, 32, 0);

    public DropDown(IEnumerable<string> options, float width = 160)
        : base(Sprites.Find("UI/Kit/Field"))
    {
        Size = new Vector2(width, 40);
        Options = [.. options];
        AddAll(mChosen, Kit.Icon("UI/Kit/Chevron", 20).Dock(Align.Right, -8));
        OnClick(Open);
    }

    /// <summary>Raised when the player picks an option, not when code does.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set => (field, Value) = (value, 0);
    }

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set => (field, mChosen.Text) = (value, Options.ElementAtOrDefault(value) ?? "");
    }

    private void Open()
    {
        // At the top level, so that it lies above everything and a press anywhere else closes it.
        // A press beside the list only closes it, without a sound.
        var cover = new Widget().Fill().Sounding(null);
        cover.OnClick(cover.Destroy);

        var rows = new Column().With(Options.Select((option, index) => OptionRow(option, index, cover)));
        var box = CanvasBounds;
        var height = Math.Min(Options.Count, MostOptionsInView) * OptionHeight + 2 * ListPadding;
        var top = box.Bottom + height <= Runtime.CanvasHeight ? box.Bottom : box.Y - height;
        var list = Kit.List(rows).Fill(ListPadding);

        Runtime.Spawn(cover.With(Kit.Plate().At(box.X, top, box.Width, height).With(list)));
        if (rows.Children.ElementAtOrDefault(Value) is Widget chosen)
            list.Reveal(chosen);
    }

    private Label OptionRow(string option, int index, Widget cover) =>
        Kit.Text(option, align: Align.Left, color: index == Value ? Theme.Gold : Theme.Text)
            .Across(0, OptionHeight, margin: 8)
            .Sounding()
            .Clicking(() =>
            {
                cover.Destroy();
                Value = index;
                Changed?.Invoke(index);
            });
}
