/*
 * A deck button whose chosen state lives in the visibility of its mark; setting IsChosen also
 * recolours the caption, so the two cannot disagree through it.
 */
namespace Morvane.Game;

/// <summary>One deck of a <see cref="DeckPicker"/>.</summary>
public sealed class DeckChoice : Button
{
    private readonly Image mMark = new Image("UI/Kit/Lit").Fill().With(new Image("UI/Kit/Selection").Fill(-2)).Hidden();

    public DeckChoice()
        : base(Sprites.Find("UI/Kit/Well")) => this.With(mMark, Caption);

    public Label Caption { get; } = Kit.Text().Literal().Fill(4, 2, 4, 2);

    public bool IsChosen
    {
        get => mMark.Active;
        set => (mMark.Active, Caption.Color) = (value, value ? Theme.Text : Theme.Idle);
    }
}
