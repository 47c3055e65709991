using SkiaSharp;
using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>The slowest panel's opening when opened again, against a frame of the battle beneath it.</summary>
internal sealed class PanelMeasure : IMeasure
{
    public string Name => "panel_vs_frame";

    public Measurement Take() => Take(TextWriter.Null);

    public Measurement Take(TextWriter breakdown) => PanelOpenings.Slowest(PanelOpenings.Walk(breakdown), first: false);
}

/// <summary>
/// The slowest panel's first opening after start, its code and texts new, against a frame of the battle beneath it. A panel opens
/// for the first time once a start, so each is timed in a few starts, each a process of its own, and counts by its middle figure:
/// a stretch in which the machine runs slow, as it does now and then for a few milliseconds, falls on one opening, not on three.
/// </summary>
internal sealed class PanelFirstMeasure : IMeasure
{
    private const int Starts = 3;

    public string Name => "panel_first_vs_frame";

    public Measurement Take() => Take(TextWriter.Null);

    public Measurement Take(TextWriter breakdown)
    {
        var starts = Enumerable.Range(0, Starts).Select(_ => PanelStartCommand.WalkApart()).ToList();
        var middles = starts.SelectMany(start => start.Where(opening => opening.IsFirst))
            .GroupBy(opening => opening.Panel)
            .Select(panel => panel.OrderBy(opening => opening.Frames).ElementAt(panel.Count() / 2))
            .ToList();
        foreach (var middle in middles)
        {
            var each = starts.Select(start => start.First(opening => opening.Panel == middle.Panel).Frames.ToString("0.00"));
            breakdown.WriteLine($"{middle.Panel,-24}first {PanelOpenings.Figures(middle)}   of {string.Join(" / ", each)}");
        }

        var slowest = PanelOpenings.Slowest(middles, first: true);
        return slowest with { Detail = $"{slowest.Detail}, the middle of {Starts} starts" };
    }
}

/// <summary>Opens some twenty panels, each a few times, timing each from the tap to the end of its first frame.</summary>
internal static class PanelOpenings
{
    private const int Hero = 0;
    private const int Repeats = 4;
    private const int BattleFrames = 10;
    private const double SecondsToFillTheField = 8;
    private const double Target = 3;
    private const string ChosenTab = "UI/Item/Btn_MainButton_Blue";

    /// <summary>Each walks from the main screen to the button that opens its panel.</summary>
    private static readonly OrderedDictionary<string, Func<Player, Widget>> Ways = WithBookTabs(new()
    {
        ["heroes"] = _ => MenuButton(Screen.HeroList),
        ["decks"] = _ => MenuButton(Screen.Decks),
        ["items"] = _ => MenuButton(Screen.Items),
        ["dungeons"] = _ => MenuButton(Screen.Dungeons),
        ["shop"] = _ => MenuButton(Screen.Shop),
        ["mail"] = _ => Screen.MailButton,
        ["quests"] = _ => Screen.QuestButton,
        ["ranks"] = _ => Screen.RankButton,
        ["buffs"] = _ => Screen.BuffButton,
        ["settings"] = _ => Screen.TopBar.Settings,
        ["account"] = _ => Screen.TopBar.Profile,
        ["stage list"] = _ => Stage.Hud.Plate.ListButton,
        ["boss"] = _ => Stage.Hud.Plate.BossButton,
        ["hero"] = player => OnPage(player, Screen.HeroList, () => player.Find<HeroCard>(card => card.HeroNo == Hero)),
        ["hero options"] = player => player.OpenHero(Hero).Options,
        ["weapons"] = player => (Widget)player.OpenHero(Hero).Equipment.Children[0],
        ["treasures"] = player => (Widget)player.OpenHero(Hero).Equipment.Children[1],
        ["collection"] = player => player.OpenEquipment(Hero, treasureSlot: 0).Book,
        ["adventure"] = player => OnPage(player, Screen.Dungeons, () => DungeonButton(ADVENTURE_STAGE_CATEGORY)),
        ["growth"] = player => OnPage(player, Screen.Dungeons, () => DungeonButton(GROWTH_STAGE_CATEGORY)),
        ["mileage"] = player => OnPage(player, Screen.Shop, () => Screen.Shop.Mileage),
        ["odds"] = player => OnPage(player, Screen.Shop, () => Screen.Shop.Summons.HeroEntry.Odds),
    });

    /// <summary>One opening, and a frame of the battle alone, timed just before the way to the panel.</summary>
    public readonly record struct Opening(string Panel, bool IsFirst, double Milliseconds, double Frame)
    {
        public double Frames => Milliseconds / Frame;
    }

    public static List<Opening> Walk(TextWriter breakdown)
    {
        using var surface = Surfaces.InMemory();
        using var player = Player.Grown();
        player.Wait(SecondsToFillTheField);
        var openings = Ways.SelectMany(way => Enumerable.Range(0, 1 + Repeats)
            .Select(turn => TimeOpening(player, way.Key, turn == 0, way.Value, surface.Canvas))).ToList();
        foreach (var panel in openings.GroupBy(opening => opening.Panel))
            breakdown.WriteLine($"{panel.Key,-24}first {Figures(panel.First())}   again {Figures(Quickest(panel.Skip(1)))}");
        return openings;
    }

    /// <summary>Each opening counts against the frame beside it, so that a busy stretch of the run slows both alike.</summary>
    public static Measurement Slowest(List<Opening> openings, bool first)
    {
        // Whatever else the process does only adds, so the quicker repeat is the truer one.
        var slowest = openings.GroupBy(opening => opening.Panel)
            .Select(panel => first ? panel.First() : Quickest(panel.Skip(1))).MaxBy(opening => opening.Frames);
        var which = first ? "first opened" : "opened again";
        var detail = $"{slowest.Milliseconds:0.0} ms ({slowest.Panel}, the slowest of {Ways.Count} {which}) against "
            + $"{slowest.Frame:0.0} ms, drawn in memory";
        return new Measurement(slowest.Frames, Target, detail);
    }

    private static Opening Quickest(IEnumerable<Opening> openings) => openings.MinBy(opening => opening.Frames);

    public static string Figures(Opening opening) =>
        $"{opening.Milliseconds,6:0.0} ms / {opening.Frame,5:0.0} ms = {opening.Frames,5:0.00}";

    private static Opening TimeOpening(Player player, string panel, bool isFirst, Func<Player, Widget> way, SKCanvas canvas)
    {
        CloseAll(player);
        var frame = Enumerable.Range(0, BattleFrames).Min(_ => Timing.Milliseconds(Frame));

        // The game draws every step; one frame catches up with the second that the way let pass undrawn.
        var button = way(player);
        player.Wait(1);
        Frame();
        var point = Aim.At(button) ?? throw new StepFailure($"Cannot tap {button}: {Aim.Obstacle(button)}.");
        return new Opening(panel, isFirst, Timing.Milliseconds(Open), frame);

        void Open()
        {
            player.Runtime.Input.PressPointer(point);
            player.Runtime.Input.ReleasePointer(point);
            Frame();
        }

        void Frame()
        {
            player.Step();
            player.Runtime.Draw(canvas);
        }
    }

    /// <summary>Adds a turn of each collection book to each of its tabs, after the book's own opening.</summary>
    private static OrderedDictionary<string, Func<Player, Widget>> WithBookTabs(OrderedDictionary<string, Func<Player, Widget>> ways)
    {
        var at = ways.IndexOf("collection") + 1;
        foreach (var (book, treasureSlot, tabCount) in new[] { ("weapon", (int?)null, WEAPON_TYPE_MAX), ("treasure", 0, TREASURE_TYPE_MAX) })
        {
            // From the last down: a book that opens on the tab to be timed first turns to the next, which has had its own turn.
            foreach (var tab in Enumerable.Range(0, tabCount).Reverse())
                ways.Insert(at++, $"{book} book, tab {tab}", player => BookTab(player, treasureSlot, tab));
        }

        return ways;
    }

    /// <summary>Opens the book and leaves the tab, if the book opened on it, for the one beside it.</summary>
    private static Widget BookTab(Player player, int? treasureSlot, int tab)
    {
        player.Tap(player.OpenEquipment(Hero, treasureSlot).Book);
        var tabs = player.Find<CollectionBook>().Tabs;
        if (tabs[tab].Button.Sprite?.Name == ChosenTab)
            player.Tap(tabs[(tab + 1) % tabs.Count].Button);
        return tabs[tab].Button;
    }

    private static void CloseAll(Player player)
    {
        player.Wait(1);
        while (player.FindAll<Button>(IsCloseButton).FindLast(player.CanReach) is { } close)
            player.Tap(close);
        foreach (var open in Screen.Menu.Buttons.Where((_, menu) => Screen.Menu.IsOpen(menu)))
            player.Tap(open);
    }

    private static bool IsCloseButton(Button button) => button.Children.Any(child => child is Image { Sprite.Name: "UI/Kit/Cross" });

    private static Widget MenuButton(Widget page) => Screen.Menu.ButtonOf(page);

    private static Widget DungeonButton(int category) => Screen.Dungeons.Entries.Single(entry => entry.Dungeon.Category == category).Enter;

    private static Widget OnPage(Player player, Widget page, Func<Widget> button)
    {
        player.OpenPage(page);
        return button();
    }
}
