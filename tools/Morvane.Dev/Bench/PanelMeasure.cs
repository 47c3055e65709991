using SkiaSharp;
using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>The slowest panel's opening, from the tap to the end of its first frame, against a frame of the battle beneath it.</summary>
internal sealed class PanelMeasure : IMeasure
{
    private const int Hero = 0;
    private const int Repeats = 2;
    private const int BattleFrames = 10;
    private const double SecondsToFillTheField = 8;

    /// <summary>Each walks from the main screen to the button that opens its panel.</summary>
    private static readonly OrderedDictionary<string, Func<Player, Widget>> Ways = new()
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
    };

    public string Name => "panel_vs_frame";

    public Measurement Take()
    {
        using var surface = Surfaces.InMemory();
        using var player = Player.Grown();
        player.Wait(SecondsToFillTheField);
        var takes = Ways.SelectMany(way => Enumerable.Range(0, 1 + Repeats)
            .Select(turn => (Panel: way.Key, IsFirst: turn == 0, Times: TimeOpening(player, way.Value, surface.Canvas)))).ToList();

        // Whatever else the process does only adds, so the quicker repeat is the truer one.
        var (panel, opening) = takes.Where(take => !take.IsFirst).GroupBy(take => take.Panel, take => take.Times.Opening)
            .Select(times => (times.Key, Least: times.Min())).MaxBy(slowest => slowest.Least);
        var (_, frame) = Timing.Medians(takes.ConvertAll(take => take.Times));
        var detail = $"{opening:0.0} ms ({panel}, the slowest of {Ways.Count}) against {frame:0.0} ms, drawn in memory";
        return new Measurement(opening / frame, Target: 6, detail);
    }

    private static (double Opening, double Frame) TimeOpening(Player player, Func<Player, Widget> way, SKCanvas canvas)
    {
        CloseAll(player);
        var frame = Enumerable.Range(0, BattleFrames).Min(_ => Timing.ProcessorMilliseconds(Frame));

        var button = way(player);
        player.Wait(1);
        var point = Aim.At(button) ?? throw new StepFailure($"Cannot tap {button}: {Aim.Obstacle(button)}.");
        return (Timing.ProcessorMilliseconds(Open), frame);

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
