namespace Morvane.Game;

/// <summary>Reads and writes the three option texts of a hero row: sets joined by "/", their slots by ",".</summary>
public static class OptionSets
{
    public const int Count = 3;

    /// <summary>Each text of a new hero: one empty slot in every set.</summary>
    public const string Unrolled = "-1/-1/-1";

    private const char SetSeparator = '/';

    public static OptionSlot[] InUse(HeroesData hero)
    {
        var numbers = ListText.Ints(SetOf(hero.OptionNo, hero.OptionSel));
        var values = ListText.Floats(SetOf(hero.OptionValue, hero.OptionSel));
        var locks = ListText.Ints(SetOf(hero.OptionLocked, hero.OptionSel));
        return [.. numbers.Select((no, slot) => new OptionSlot(no, values[slot], locks.ElementAtOrDefault(slot)))];
    }

    /// <summary>Replaces the set in use and leaves the others as they are.</summary>
    public static void Store(HeroesData hero, OptionSlot[] slots)
    {
        hero.OptionNo = WithSet(hero.OptionNo, hero.OptionSel, slots.Select(slot => slot.OptionNo));
        hero.OptionValue = WithSet(hero.OptionValue, hero.OptionSel, slots.Select(slot => slot.Tenths));
        hero.OptionLocked = WithSet(hero.OptionLocked, hero.OptionSel, slots.Select(slot => slot.Lock));
    }

    /// <summary>The percent that the set in use adds to a stat.</summary>
    public static float Bonus(HeroesData hero, int statType, IReadOnlyDictionary<int, PromotionOptionInfo> chart)
    {
        var sum = 0f;
        foreach (var slot in InUse(hero))
        {
            if (!slot.IsEmpty && chart[slot.OptionNo].OptionType == statType)
                sum += slot.Percent;
        }

        return sum;
    }

    /// <summary>Appends an empty slot to every set.</summary>
    public static void OpenSlot(HeroesData hero) =>
        Rewrite(hero, text => string.Join(SetSeparator, text.Split(SetSeparator).Select(set => $"{set},-1")));

    public static bool LacksSets(HeroesData hero) => hero.OptionNo.Split(SetSeparator).Length < Count;

    /// <summary>Makes every set a copy of what the hero has.</summary>
    public static void Triple(HeroesData hero) => Rewrite(hero, text => string.Join(SetSeparator, Enumerable.Repeat(text, Count)));

    private static void Rewrite(HeroesData hero, Func<string, string> change)
    {
        hero.OptionNo = change(hero.OptionNo);
        hero.OptionValue = change(hero.OptionValue);
        hero.OptionLocked = change(hero.OptionLocked);
    }

    private static string SetOf(string text, int set) => text.Split(SetSeparator)[set];

    private static string WithSet<T>(string text, int set, IEnumerable<T> entries)
    {
        var sets = text.Split(SetSeparator);
        sets[set] = string.Join(',', entries);
        return string.Join(SetSeparator, sets);
    }
}
