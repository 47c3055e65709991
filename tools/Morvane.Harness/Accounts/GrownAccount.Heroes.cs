using static Morvane.Game.GameValues;

namespace Morvane.Harness;

// Its heroes and decks.
public static partial class GrownAccount
{
    private const int PromotionCount = 4;
    private const int OptionSetCount = 3;
    private const int FilledDeckCount = 4;
    private const int Nobody = -1;

    /// <summary>Tiles at the field's edge, from which the loop is in range.</summary>
    private static readonly int[] Tiles = [0, 4, 24, 20, 2, 22, 10, 14];

    /// <summary>The heroes of deck 0. The next three decks hold the heroes that follow each of them.</summary>
    public static IReadOnlyList<int> Team { get; } = [0, 10, 3, 14, 5, 12, 7, 16];

    /// <summary>Hero 0 has none, hero 1 one, and so on round.</summary>
    public static int PromotionOf(int heroNo) => heroNo % PromotionCount;

    /// <summary>Each promotion opens six card levels; heroes stand two stars into them, or on the last, which a promotion leaves.</summary>
    private static int CardLevelOf(int promotion) =>
        promotion * (CardLevels.StarCount + 1) + (promotion % 2 == 0 ? 2 : CardLevels.StarCount);

    private static void WriteHeroes(DataService saved)
    {
        var options = ShippedCharts.All<PromotionOptionInfo>().ToList();
        var heroes = ShippedCharts.All<HeroInfo>().Select(hero => Hero(hero.HeroNo, options)).ToList();
        saved.ReplaceTable(heroes);

        // A die rolled each slot of the first sets.
        saved.SetPlayerInt(PLAYER_HERO_PROM_OPTION, heroes.Sum(hero => hero.Promotion + 1));
        saved.ReplaceTable(ShippedCharts.All<SkillInfo>()
            .Where(skill => skill.Promotion == PromotionOf(skill.HeroNo))
            .Select((skill, no) => new SkillData { No = no, SkillNo = skill.SkillNo, HeroNo = skill.HeroNo, SkillLevel = 3 }));
    }

    private static HeroesData Hero(int heroNo, List<PromotionOptionInfo> options)
    {
        var promotion = PromotionOf(heroNo);
        var rolled = Enumerable.Range(0, promotion + 1).Select(slot => options[(heroNo * 5 + slot * 11) % options.Count]).ToList();
        return new HeroesData
        {
            HeroNo = heroNo,
            Own = 1,
            HeroLevel = Level - 10 - 2 * heroNo,
            Promotion = promotion,
            ExLevel = CardLevelOf(promotion),
            ExPoint = 150 + 40 * heroNo,
            OptionNo = OptionSets(rolled.Select(option => option.OptionNo)),
            OptionValue = OptionSets(rolled.Select(Reachable.HighestRoll)),
            OptionLocked = OptionSets(rolled.Select(_ => HERO_OPTION_UNLOCK)),
        };
    }

    /// <summary>The first set is rolled and the others are empty.</summary>
    private static string OptionSets(IEnumerable<int> first) =>
        string.Join('/', Enumerable.Range(0, OptionSetCount)
            .Select(set => string.Join(',', first.Select(slot => set == 0 ? slot : Nobody))));

    private static void WriteDecks(DataService saved) => saved.Rebuild<DeckData>(deck =>
    {
        var filled = deck.DeckNo < FilledDeckCount ? Team.Count : 1;
        deck.HeroDeckList = string.Join(',', Team.Select((heroNo, slot) => slot < filled ? heroNo + deck.DeckNo : Nobody));
        deck.HeroPlacePos = string.Join(',', Tiles.Select((tile, slot) => slot < filled ? tile : Nobody));
        deck.HeroAuto = string.Join(',', Team.Select(_ => 1));
        return deck;
    });
}
