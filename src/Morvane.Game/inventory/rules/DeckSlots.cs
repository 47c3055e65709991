using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>A deck's three lists, with one entry per slot: the hero, its tile, and whether it casts its skill by itself.</summary>
public sealed class DeckSlots
{
    /// <summary>No hero, or no tile.</summary>
    public const int None = -1;

    public const int FieldSide = 5;
    public const int TileCount = FieldSide * FieldSide;
    public const int AutoOff = 0;
    public const int AutoOn = 1;

    public List<int> Heroes { get; } = [];
    public List<int> Tiles { get; } = [];
    public List<int> Autos { get; } = [];

    /// <summary>A list as a deck's row holds it.</summary>
    public static string Text(List<int> list) => string.Join(',', list);

    /// <summary>How many slots a player has. Counting stops at the first unlock level that is not reached.</summary>
    public static int OpenCount(IEnumerable<int> unlockLevels, long level) =>
        HERO_MIN_COUNT + unlockLevels.TakeWhile(unlock => level >= unlock).Count();

    public void Read(DeckData deck)
    {
        Replace(Heroes, deck.HeroDeckList);
        Replace(Tiles, deck.HeroPlacePos);
        Replace(Autos, deck.HeroAuto);

        static void Replace(List<int> list, string text)
        {
            list.Clear();
            list.AddRange(ListText.Ints(text));
        }
    }

    /// <summary>Whether the lists are of one length, and no longer than the open slots.</summary>
    public bool Fits(int openCount) => Heroes.Count <= openCount && Tiles.Count == Heroes.Count && Autos.Count == Heroes.Count;

    /// <summary>Appends empty slots until there are so many.</summary>
    public void PadTo(int count)
    {
        Pad(Heroes, None);
        Pad(Tiles, None);
        Pad(Autos, AutoOn);

        void Pad(List<int> list, int filler) => list.AddRange(Enumerable.Repeat(filler, Math.Max(0, count - list.Count)));
    }

    public void Resize(int count)
    {
        PadTo(count);
        foreach (var list in (List<int>[])[Heroes, Tiles, Autos])
            list.RemoveRange(count, list.Count - count);
    }

    /// <summary>Gives each hero without a tile the lowest free one.</summary>
    public void SeatHeroes()
    {
        for (var slot = 0; slot < Heroes.Count; slot++)
        {
            if (Heroes[slot] >= 0 && Tiles[slot] < 0)
                Tiles[slot] = Enumerable.Range(0, TileCount).Except(Tiles).FirstOrDefault(None);
        }
    }

    /// <summary>Puts a hero into a slot, on that slot's tile if it has one. The slot that the hero leaves is emptied first.</summary>
    public void Put(int heroNo, int slot)
    {
        if (Heroes.IndexOf(heroNo) is >= 0 and var former)
            (Heroes[former], Tiles[former]) = (None, None);
        (Heroes[slot], Autos[slot]) = (heroNo, AutoOn);
        SeatHeroes();
    }

    /// <summary>Moves the hero on one tile to another. Whoever stands there takes the first tile.</summary>
    public void Move(int fromTile, int toTile)
    {
        var (mover, other) = (Tiles.IndexOf(fromTile), Tiles.IndexOf(toTile));
        if (other >= 0)
            Tiles[other] = fromTile;
        Tiles[mover] = toTile;
    }
}
