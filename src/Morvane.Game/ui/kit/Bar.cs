namespace Morvane.Game;

/// <summary>A progress bar: child 0 is the fill, child 1 the text over it.</summary>
public sealed class Bar : Image
{
    public Bar(Tone tone, float width = 160, float height = 18)
        : base("UI/Kit/Track")
    {
        Size = new Vector2(width, height);
        Filling = Add(new Image(Theme.BarSkin(tone)) { FillAmount = 0 }.Fill(2));
        Label = Add(Kit.Text("", Theme.BarTextSize).Fill(4, 0, 4, 0));
    }

    public Image Filling { get; }

    public Label Label { get; }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => Filling.FillAmount;
        set => Filling.FillAmount = value;
    }

    public void Show(double value, string text) => (Value, Label.Text) = ((float)value, text);
}
