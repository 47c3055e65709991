/*
 * Presents a dungeon before entry, with its deck picker, key count and buttons. Show sets up the
 * panel for one dungeon and hands its key to ShowKey, which hides the key controls and shortens
 * the panel when there is none, or else fills them and calls ShowHeld. The number of keys to spend
 * lives only in Counter. Captions are bound by child position.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The door of a dungeon: the deck that fights in it, and how many keys the run takes.</summary>
public sealed class DungeonCountPanel : WindowDialog
{
    private const float KeysTop = 380;
    private const float HeightWithKeys = 600;
    /// <summary>
    /// Lower by 132, the room of the key controls: the note ends at KeysTop + 80 + 52.
    /// </summary>
    private const float HeightWithoutKeys = 468;

    /// <summary>How far from the middle the sweep and start buttons stand when both are offered.</summary>
    private const float ButtonShift = 121;

    private readonly Label mTitle = Kit.Title();
    private readonly Image mMap = new Image().Sized(480, 160);
    private readonly Image mKeyIcon = Kit.Icon(size: 48);
    private readonly Label mKeyCaption = Kit.Text(size: Theme.SmallSize, color: Theme.SoftText);
    private readonly Label mNote = Kit.Text(size: Theme.SmallSize, color: Theme.SoftText);

    public DungeonCountPanel()
        : base(512, HeightWithKeys)
    {
        // The caption binder below finds children by position: Sweep must stay at 6, Start at 7,
        // and the weekly buttons at 9 and 10. Start gets its place from Show, as that depends on
        // the dungeon.
        AddAll(
            Held.At(92, KeysTop + 8, 108, 48).With(mKeyIcon.At(-56, 0), mKeyCaption.At(-80, 46, 96, 20)),
            Counter.At(216, KeysTop + 16).With(Max.At(CountRow.StepperWidth + 8, 0)),
            mNote.Across(KeysTop + 80, 52, margin: 24),
            Decks.Dock(Align.Top, 0, 268),
            Kit.Text(size: Theme.HeadingSize, align: Align.Left, color: Theme.Gold).Across(234, 30, margin: 22),
            Close,
            Sweep.Dock(Align.Bottom, -ButtonShift, -24),
            Start,
            new Widget().At(16, 68).With(mMap),
            WeeklyRanking.At(24, 76),
            WeeklyRewards.Dock(Align.TopRight, -24, 76),
            mTitle,
            Kit.Rule().Across(KeysTop - 6, 2, margin: 20));
        AddComponent(new DungeonCountPanelUI());
    }

    public Label Held { get; } = Kit.Text(size: 26, align: Align.Left, color: Theme.Gold);
    /// <summary>
    /// The filler takes position 0, which puts the field, minus and plus at 1 to 3 and Max at 4,
    /// where the path "1/4/0" looks for it.
    /// </summary>
    public CountRow Counter { get; } = new(Kit.Filler());
    public TextButton Max { get; } = Kit.Button(Tone.Gold, width: 80, height: 44);
    public DeckPicker Decks { get; } = new(cellWidth: 91, cellHeight: 44);
    public Button Close { get; } = Kit.CloseButton();
    public TextButton Sweep { get; } = Kit.Button(Tone.Confirm, width: 230, height: 56);
    public TextButton Start { get; } = Kit.Button(Tone.Danger, width: 230, height: 56);
    public TextButton WeeklyRanking { get; } = Kit.Button(Tone.Neutral, width: 148, height: 40);
    public TextButton WeeklyRewards { get; } = Kit.Button(Tone.Gold, width: 148, height: 40);

    public void Show(Dungeon dungeon, int stageNo)
    {
        mTitle.Text = StageNames.Of(dungeon.Category, stageNo);
        mMap.SetSprite(StageSprites.Map(dungeon.Category));
        WeeklyRanking.Active = WeeklyRewards.Active = dungeon.Category == EQUIPUP_STAGE_CATEGORY;
        Sweep.Active = dungeon.OffersSweep;
        // Side by side, the two buttons stand 242 apart from middle to middle, and at a width of
        // 230 that leaves a gap of 12. Start alone goes to the middle.
        Start.Dock(Align.Bottom, dungeon.OffersSweep ? ButtonShift : 0, -24);
        ShowKey(dungeon.Key);
    }

    private void ShowKey(DungeonKey? key)
    {
        // The key's icon and caption are children of Held, and Max is a child of Counter, so they
        // vanish with them.
        Held.Active = Counter.Active = mNote.Active = key is not null;
        Height = key is null ? HeightWithoutKeys : HeightWithKeys;
        if (key is null)
            return;

        mKeyIcon.SetSprite(key.Icon);
        mKeyCaption.Text = key.Caption;
        mNote.Text = key.Note;
        // Comes on each showing, since the count in the field outlives the dungeon it was entered
        // for.
        ShowHeld(key.Held);
    }

    /// <summary>Shows the number held, and lowers a count that asks for more, though not below 1.</summary>
    public void ShowHeld(int held)
    {
        Held.Text = $"{held}";
        Held.Color = held > 0 ? Theme.Gold : Theme.Bad;
        // A count of 5 becomes 3 with 3 held, and 1 with none held. Empty text counts as 0 and is
        // left as it is.
        if (Counter.Count > Math.Max(held, 1))
            Counter.Count = Math.Max(held, 1);
    }
}

/// <summary>
/// In "10/0", 10 is the weekly rewards button among the panel's children and 0 is its caption.
/// </summary>
public sealed class DungeonCountPanelUI() : EarlyCaptionBinder(
    ("4", "SelectDeck"), ("10/0", "RewardInfo"), ("9/0", "WeeklyRanking"), ("1/4/0", "Max"), ("7/0", "Enter"), ("6/0", "SweepingUp"));
