/*
 * Turns option sets and property levels into one text and back. Of collects them from live rows,
 * ToString writes them and Parse reads that form; the ordered dictionaries keep the pairs in
 * sequence throughout.
 */
namespace Morvane.Game;

/// <summary>What a preset keeps. As text: "hero:set/hero:set_type:level/type:level".</summary>
/// <param name="OptionSets">The option set in use, by hero.</param>
/// <param name="PropertyLevels">The levels, by stat type.</param>
public sealed record BuildSnapshot(OrderedDictionary<int, int> OptionSets, OrderedDictionary<int, int> PropertyLevels)
{
    /// <summary>
    /// A hero number or stat type that occurs twice throws, since each is a key.
    /// </summary>
    public static BuildSnapshot Of(IEnumerable<HeroesData> heroes, IEnumerable<StatsData> properties) => new(
        new(heroes.Select(hero => KeyValuePair.Create(hero.HeroNo, hero.OptionSel))),
        new(properties.Select(property => KeyValuePair.Create(property.StatsType, property.Level))));

    public static BuildSnapshot Parse(string text)
    {
        var parts = text.Split('_');
        return new(ParsePairs(parts[0]), ParsePairs(parts[1]));
    }

    /// <summary>
    /// Hero 3 on set 1, hero 5 on set 0 and stat 0 at level 12 give "3:1/5:0_0:12".
    /// </summary>
    public override string ToString() => $"{JoinPairs(OptionSets)}_{JoinPairs(PropertyLevels)}";

    private static OrderedDictionary<int, int> ParsePairs(string text) =>
        new(text.Split('/').Select(pair => ListText.Ints(pair, ':')).Select(pair => KeyValuePair.Create(pair[0], pair[1])));

    private static string JoinPairs(OrderedDictionary<int, int> pairs) =>
        string.Join('/', pairs.Select(pair => $"{pair.Key}:{pair.Value}"));
}
