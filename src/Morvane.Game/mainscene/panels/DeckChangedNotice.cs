/*
 * Builds a small window with two answers about a changed deck. It only offers the buttons; whoever
 * opens it connects ApplyNow and Later.
 */
namespace Morvane.Game;

/// <summary>Asks whether a changed deck takes the field now or with the next stage.</summary>
public sealed class DeckChangedNotice : WindowDialog
{
    public DeckChangedNotice()
        : base(440, 212)
    {
        HasHeader = false;
        this.Carrying(new DeckNotiUI()).With(
            Kit.Icon("UI/Icon/Decks", 80).Dock(Align.Top, 0, -36),
            Kit.Text(size: 17).Across(52, 72, margin: 24),
            ApplyNow.Dock(Align.BottomRight, -20, -24),
            Later.Dock(Align.BottomLeft, 20, -24));
    }

    public TextButton ApplyNow { get; } = Kit.Button(Tone.Confirm, width: 194, height: 52);
    public TextButton Later { get; } = Kit.Button(Tone.Neutral, width: 194, height: 52);
}

/// <summary>
/// The children are added to the dialog itself, so these paths have no leading window index: "1" is
/// the text and "2/0" the caption in ApplyNow.
/// </summary>
public sealed class DeckNotiUI() : CaptionBinder(("1", "ChangeDeck"), ("2/0", "ApplyDirectly"), ("3/0", "NextStage"));
