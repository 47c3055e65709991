using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>
/// Leads a new player through the first missions with a pointer and a text box. It remembers the step that the mission chain
/// last reported, so the panels need only say what the player did. It removes itself after the last guided mission.
/// </summary>
public sealed class GuideManager : Component
{
    private const int RememberedStep = -1;
    private const int WholeTarget = -1;

    /// <summary>The one text place that lies above the dialogs, since its text comes while a summon is still on screen.</summary>
    private const int PlaceAboveDialogs = 7;

    private static readonly (int Place, int Number) Welcome = (0, 3);

    private GuidePointer? mGuidePointer;
    private GuideTextBox? mGuideContents;
    private int mSeqPointer = -1;
    private int mSeqtype = -1;

    public static GuideManager? instance => Find<GuideManager>();

    private static int Mission => MainGameManager.instance.getPlayerDataInteger(PLAYER_DOING_QUEST_NO);

    private static bool IsFinished => Mission > GuideScript.LastMission;

    /// <summary>The welcome's second half. A restart loses the step and its pointer, so this spells the mission's way out.</summary>
    private string Directions => Texts.Get($"GuideDirections_{GuideScript.DirectionsFor(Mission, mSeqtype)}");

    /// <summary>Tells the guide, while there is one, what the player did in a panel.</summary>
    public static void Report(int option = GuideScript.Opened) => instance?.doingGuide(RememberedStep, RememberedStep, false, option);

    /// <param name="seq">The mission, or -1 for the remembered step.</param>
    /// <param name="type">Whether its goal was reached or its reward taken.</param>
    /// <param name="complete">Only logged.</param>
    /// <param name="option">What the player did, or -1 when the mission chain reports.</param>
    public void doingGuide(int seq, int type, bool complete, int option)
    {
        if ((seq, type, option) == (mSeqPointer, mSeqtype, GuideScript.FromChain))
            return;

        if (seq == RememberedStep)
            (seq, type) = (mSeqPointer, mSeqtype);
        PermManager.instance.Trace($"doingGuide seq : {seq}, type : {type}, complete : {complete}, option : {option}");
        if (GuideScript.CueFor(seq, type, option) is not { } cue)
            return;

        (mSeqPointer, mSeqtype) = (seq, type);
        Play(cue);
    }

    /// <summary>Shows text number <paramref name="type"/> of the place <paramref name="seq"/>.</summary>
    public void showGuideContents(int seq, int type)
    {
        PermManager.instance.Trace($"showGuideContents seq : {seq}");
        if (!mGuideContents.Exists())
        {
            mGuideContents = new GuideTextBox(() => mGuidePointer?.Target);
            mGuideContents.Confirm.OnClick(() => onCloseGuideContents(seq));
        }

        (seq == PlaceAboveDialogs ? MainScene.instance.Canvas : MainScene.instance.Panels).Add(mGuideContents);
        mGuideContents.Text = Texts.Format($"GuideContents_{seq}{type}", Directions);
    }

    public void onCloseGuideContents(int seq)
    {
        if (!mGuideContents.Exists())
            return;

        mGuideContents.Destroy();
        if (IsFinished)
            Node.Destroy();
    }

    /// <summary>Points at a target, or at one of its children. When that child is missing, nothing is pointed at.</summary>
    public void onShowGuidePointer(int seq, int child, bool circle = true)
    {
        PermManager.instance.Trace($"onShowGuidePointer seq : {seq}");
        mGuidePointer?.Destroy();
        var target = (GuideTarget)seq;
        if (child < WidgetOf(target).Children.Count)
            mGuidePointer = Runtime.Spawn(new GuidePointer(Resolve, circle));

        // Asked at every step, because a list may rebuild its cards and the mission bar may be collapsed under the pointer.
        Widget? Resolve() => child == WholeTarget ? WidgetOf(target) : WidgetOf(target).Children.ElementAtOrDefault(child) as Widget;
    }

    public void onCloseGuidePointer()
    {
        PermManager.instance.Trace("onCloseGuidePointer drag");
        mGuidePointer?.Destroy();
        mGuidePointer = null;
    }

    protected override void OnStart()
    {
        if (IsFinished)
            Node.Destroy();
        else
            showGuideContents(Welcome.Place, Welcome.Number);
    }

    protected override void OnDestroy() => mGuidePointer?.Destroy();

    private static Widget WidgetOf(GuideTarget target)
    {
        var screen = MainScene.instance.Screen;
        return target switch
        {
            GuideTarget.MissionClaim => screen.MissionBar.IsOpen ? screen.MissionBar.Claim : screen.MissionBar.Expand,
            GuideTarget.ShopMenu => screen.Menu.ButtonOf(screen.Shop),
            GuideTarget.HeroSummon => screen.Shop.Summons.HeroEntry.Buttons[0],
            GuideTarget.TreasureSummon => screen.Shop.Summons.EntryOf(SUMMON_TREASURE).Buttons[0],
            GuideTarget.HeroMenu => screen.Menu.ButtonOf(screen.HeroList),
            GuideTarget.HeroList => screen.HeroList.Grid,
            GuideTarget.LevelUp => screen.HeroList.Detail.LevelUp,
            GuideTarget.DeckMenu => screen.Menu.ButtonOf(screen.Decks),
            GuideTarget.DeckHeroes => screen.Decks.Heroes,
            GuideTarget.DeckSlotChoices => screen.Decks.SlotPicker.Slots,
            GuideTarget.DeckTiles => screen.Decks.TileGrid,
            GuideTarget.AutoBattle => screen.AutoSlot,
            GuideTarget.Buffs => screen.BuffButton,
            GuideTarget.AutoEquip => screen.HeroList.Detail.AutoEquip,
            GuideTarget.Boss => MainSpawnManager.instance.Hud.Plate.BossButton,
            GuideTarget.Speed => screen.SpeedSlot,
            _ => throw new ArgumentOutOfRangeException(nameof(target)),
        };
    }

    private void Play(GuideCue cue)
    {
        onCloseGuidePointer();
        if (cue.Pointer is { } target)
            onShowGuidePointer((int)target, cue.Child, cue.Circle);
        if (cue.Text is var (place, number))
            showGuideContents(place, number);
        if (cue.ClosesLists)
            MainGameManager.instance.allCloseListPanel(-1);
    }
}
