namespace Morvane.Game;

/// <summary>Asks whether a changed deck takes the field now or with the next stage.</summary>
public sealed class DeckChangedNotice : Dialog
{
    public DeckChangedNotice() => this.Carrying(new DeckNotiUI()).With(
        new Window { HasHeader = false }.Sized(440, 212).Dock(Align.Top, 0, 368),
        Kit.Text(size: 17).Across(420, 72, margin: 72),
        ApplyNow.Dock(Align.Top, 103, 504),
        Later.Dock(Align.Top, -103, 504),
        Kit.Icon("UI/Icon/Decks", 80).Dock(Align.Top, 0, 332));

    public TextButton ApplyNow { get; } = Kit.Button(Tone.Confirm, width: 194, height: 52);
    public TextButton Later { get; } = Kit.Button(Tone.Neutral, width: 194, height: 52);
}

public sealed class DeckNotiUI() : CaptionBinder(("1", "ChangeDeck"), ("2/0", "ApplyDirectly"), ("3/0", "NextStage"));
