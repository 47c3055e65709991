/*
 * Puts a hero on its tile and assembles its figure, range trigger and controller, wizard or archer
 * by the hero's type. They hang on one child node, so the controller can mirror the figure while
 * this node keeps its scale.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>A hero on a tile. Its first child turns to face the target, and carries the controller.</summary>
public sealed class PlacedHero : Node
{
    public PlacedHero(HeroesData hero, HeroInfo info, int tile)
    {
        (Tile, Position) = (tile, HeroesManager.mHeroPosList[tile]);
        var figure = new HeroFigure(hero.HeroNo, hero.Promotion) { Layer = FieldLayers.Heroes };
        var range = new CircleTrigger(RangeOf(info, hero.Promotion));
        Controller = IsArcher(info) ? new ArcherController(hero, info, figure, range) : new MagicianController(hero, info, figure, range);
        Add(new Node("Body").With(figure).Carrying(range, Controller.mHeroAnimator, Controller));
    }

    public MagicianController Controller { get; }

    public int Tile { get; }

    public int HeroNo => Controller.mHeroesData.HeroNo;

    /// <summary>
    /// RangeManager scales its ring by this number too, so ring and trigger agree. The promotion is
    /// an index and must lie within the table.
    /// </summary>
    public static float RangeOf(HeroInfo info, int promotion) => (IsArcher(info) ? ARCHER_RANGE_VALUES : MAGICIAN_RANGE_VALUES)[promotion];

    private static bool IsArcher(HeroInfo info) => info.Type == HERO_MODE_ARCHER;
}
