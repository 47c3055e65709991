/*
 * Times a frame of scrolling a list of 2,000 wands against one of 50, so that a cost growing with
 * the list's length raises the ratio. Collector opens the list for a player, Scrolling turns it
 * into a repeatable frame and Timing.Compare alternates the two. Opening and promoting are timed
 * only afterwards, since that step closes the panel whose list the frames scroll, and they reach
 * the detail but not the ratio.
 */
using SkiaSharp;
using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>A frame of scrolling through thousands of wands against a few, and what opening and promoting them all takes.</summary>
internal sealed class LongListMeasure : IMeasure
{
    private const int Many = 2_000;
    private const int Few = 50;
    private const int Wizard = 0;
    private const int LineCount = 6;
    private const int Levels = 5;
    private const float ScrollPerFrame = 24;

    public string Name => "long_list_vs_short";

    public Measurement Take()
    {
        using var surface = Surfaces.InMemory();
        using var few = Collector(Few);
        using var many = Collector(Many);
        var (longFrame, shortFrame) = Timing.Compare(Scrolling(many, surface.Canvas), Scrolling(few, surface.Canvas));

        // The short list goes first, so that the long one's figures hold no compiling.
        TimeOpeningAndPromoting(few);
        var (opening, promoting) = TimeOpeningAndPromoting(many);
        var detail = $"{longFrame:0.0} ms against {shortFrame:0.0} ms; {Many} open in {opening:0.0} ms, promote in {promoting:0} ms";
        return new Measurement(longFrame / shortFrame, Target: 1.5, detail);
    }

    private static Player Collector(int wands)
    {
        // Wand 7 gets WeaponNo 1 and Level 2. As 6 and 5 share no factor, 30 wands in a row cover
        // every pairing.
        var player = Player.Grown(saved => saved.ReplaceTable(Enumerable.Range(0, wands)
            .Select(no => new WeaponData { No = no, WeaponNo = no % LineCount, Level = no % Levels, HeroNo = -1 })));
        player.OpenEquipment(Wizard);
        return player;
    }

    /// <summary>One frame of a list that moves to its end and back.</summary>
    private static Action Scrolling(Player player, SKCanvas canvas)
    {
        var list = player.Find<EquipmentList>();
        var step = ScrollPerFrame;
        return () =>
        {
            list.Offset += step;
            // Turning needs an exact hit, so it relies on Offset stopping at 0 and at MaxOffset,
            // which need not be a multiple of 24.
            if (list.Offset == 0 || list.Offset == list.MaxOffset)
                step = -step;
            player.Step();
            player.Runtime.Draw(canvas);
        };
    }

    private static (double Opening, double Promoting) TimeOpeningAndPromoting(Player player)
    {
        // Collector left the panel open, and it must be shut for the opening to be timed.
        player.Tap(player.Find<EquipmentPanel>().Close);
        var opening = Timing.Milliseconds(() => WeaponManager.instance.onClickDetailWeaponPanel(Wizard, -1, WEAPON_TYPE_WAND));
        player.Tap(player.Find<EquipmentPanel>().PromoteAll[GRADE_D]);
        player.Wait(1);
        var yes = player.Find<QuestionDialog>().Yes;
        return (opening, Timing.Milliseconds(() => player.Tap(yes)));
    }
}
