/*
 * Audits a player file against the shipped charts and the rules of play, and throws when some row
 * could not have come about. Check takes the messages that Faults gathers and puts them into one
 * StepFailure. Faults loads the file and the charts once and hands both to a method for each area,
 * such as heroes, skills, equipment and the preset. Those methods only read and return text, so
 * their order decides nothing but the order of the messages. GrownAccount runs Check as its last
 * step and draws its option values from HighestRoll, so the writer and the audit share one upper
 * bound.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Harness;

/// <summary>
/// Whether play could have led to a player file: every row against the rules that grow it. The accounts that tests and pictures
/// begin with must pass, so that they show what players meet.
/// </summary>
public static class Reachable
{
    /// <exception cref="StepFailure">No play leads to some row.</exception>
    public static void Check(DataService saved)
    {
        // The faults are all gathered before the throw, so that one failure names each broken row
        // instead of just the first.
        var faults = Faults(saved).ToList();
        if (faults.Count > 0)
            throw new StepFailure($"No play leads to this account: {string.Join("; ", faults)}.");
    }

    /// <summary>A roll draws a whole value from the option's lowest up to, but not including, its highest.</summary>
    public static int HighestRoll(PromotionOptionInfo option) => Math.Max(option.OptionMaxValue - 1, option.OptionMinValue);

    /// <summary>
    /// An empty result means that no rule is broken. The collection expression runs the iterators
    /// to their end before it returns, so the result does not follow later changes to the file.
    /// </summary>
    public static IEnumerable<string> Faults(DataService saved)
    {
        // ShippedCharts makes a new service each time it is read, so the charts are loaded once
        // here and passed on.
        var (file, charts) = (MainObjectData.Of(saved), new Charts(GrownAccount.ShippedCharts));
        return
        [
            .. Audit.Impossibilities(file),
            .. HeroFaults(file, charts),
            .. SkillFaults(file, charts),
            .. PieceFaults(file, charts, file.weaponData, file.weaponGain, charts.Weapons),
            .. PieceFaults(file, charts, file.treasureData, file.treasureGain, charts.Treasures),
            .. PropertyFaults(file, charts, saved.SpentLevelPoints()),
            .. SummonFaults(file, charts),
            .. PresetFaults(file),
        ];
    }

    /// <summary>
    /// Negative numbers in a deck are empty seats and are skipped; any other must be an owned hero.
    /// </summary>
    private static IEnumerable<string> HeroFaults(MainObjectData file, Charts charts)
    {
        var owned = Owned(file);
        // Each filled slot took at least one die, in whichever set it lies. A hero at promotion 2
        // with only its first set rolled counts 3. Rolling a slot again raises the saved count but
        // not this sum, so only a saved count below the sum is a fault.
        var diceRolled = file.heroesData.Sum(hero => OptionSlots(hero).Count(slot => !slot.IsEmpty));
        return
        [
            .. file.heroesData.Where(hero => hero.Own is not (0 or 1)).Select(hero => $"hero {hero.HeroNo} is owned {hero.Own} times"),
            .. file.heroesData.Where(hero => hero is { Own: 0 } and not { HeroLevel: 0, Promotion: 0, ExLevel: 0 })
                .Select(hero => $"hero {hero.HeroNo} has grown before it was owned"),
            .. file.heroesData.Where(hero => !FitsPromotion(hero))
                .Select(hero => $"hero {hero.HeroNo} is at promotion {hero.Promotion} with card level {hero.ExLevel}"),
            .. file.heroesData.SelectMany(hero => OptionFaults(hero, owned.Contains(hero.HeroNo), charts)),
            .. file.deckData.SelectMany(deck => ListText.Ints(deck.HeroDeckList).Where(heroNo => heroNo >= 0 && !owned.Contains(heroNo))
                .Select(heroNo => $"deck {deck.DeckNo} holds hero {heroNo}, who is not owned")),
            .. diceRolled > Value(file, PLAYER_HERO_PROM_OPTION) ? [$"{diceRolled} options are rolled with fewer dice"] : Array.Empty<string>(),
        ];
    }

    /// <summary>A promotion leaves the card level of its step, and a hero goes no further than the card level of the next.</summary>
    private static bool FitsPromotion(HeroesData hero)
    {
        // This must come before the indexing below. A promotion equal to the number of steps is
        // valid: the hero has taken the last one.
        if (hero.Promotion < 0 || hero.Promotion > PromotionStep.All.Count)
            return false;

        // Were the first two steps at card levels 5 and 11, a hero at promotion 1 could stand
        // anywhere from 6 to 11, both included.
        var first = hero.Promotion == 0 ? 0 : PromotionStep.All[hero.Promotion - 1].CardLevel + 1;
        // With no step left to take, the last index of HERO_PROM_POINT_LIST is the limit.
        var last = PromotionStep.NextFor(hero)?.CardLevel ?? HERO_PROM_POINT_LIST.Length - 1;
        return hero.ExLevel >= first && hero.ExLevel <= last;
    }

    /// <summary>
    /// The three texts run in parallel, with sets parted by slashes and slots by commas. At
    /// promotion 1, "12,7/-1,-1/-1,-1" has the right shape: three sets of two slots.
    /// </summary>
    private static IEnumerable<string> OptionFaults(HeroesData hero, bool owned, Charts charts)
    {
        // Each promotion opens one slot in every set.
        var shapes = new[] { hero.OptionNo, hero.OptionValue, hero.OptionLocked }.Select(text => text.Split('/'));
        // A wrong shape is reported alone, because Zip stops at the shorter list and would
        // silently drop slots from the check below. An empty text splits into one part, not three,
        // and so fails here too.
        if (hero.OptionSel is < 0 or >= OptionSets.Count
            || shapes.Any(sets => sets.Length != OptionSets.Count || sets.Any(set => set.Split(',').Length != hero.Promotion + 1)))
            return [$"hero {hero.HeroNo} at promotion {hero.Promotion} has options {hero.OptionNo}, choosing set {hero.OptionSel}"];

        // A hero who is not owned may have empty slots only, even if the rolled values would fit
        // the chart.
        return OptionSlots(hero).Where(slot => !FitsChart(slot, charts) || (!owned && !slot.IsEmpty))
            .Select(slot => $"hero {hero.HeroNo} has option {slot.OptionNo} at {slot.Tenths}, locked {slot.Lock}");
    }

    /// <summary>The slots of all three sets of a hero.</summary>
    private static IEnumerable<OptionSlot> OptionSlots(HeroesData hero) =>
        from set in hero.OptionNo.Split('/').Zip(hero.OptionValue.Split('/'), hero.OptionLocked.Split('/'))
        from slot in ListText.Ints(set.First).Zip(ListText.Floats(set.Second), ListText.Ints(set.Third))
        select new OptionSlot(slot.First, slot.Second, slot.Third);

    /// <summary>
    /// Judges one slot by its own three values; whether the hero may have rolled it at all is left
    /// to OptionFaults.
    /// </summary>
    private static bool FitsChart(OptionSlot slot, Charts charts)
    {
        // GrownAccount writes -1 as the lock of an empty slot; the unlocked mark is accepted as
        // well.
        if (slot.IsEmpty)
            return slot is { Tenths: -1, Lock: -1 or HERO_OPTION_UNLOCK };
        if (!charts.Options.TryGetValue(slot.OptionNo, out var option) || slot.Lock is not (HERO_OPTION_UNLOCK or HERO_OPTION_LOCK))
            return false;

        // The value is parsed as a float, so fractions must be ruled out. For an option from 10 to
        // 20, the values 10 to 19 pass, while 19.5 and 20 fail.
        return slot.Tenths == MathF.Floor(slot.Tenths) && slot.Tenths >= option.OptionMinValue && slot.Tenths <= HighestRoll(option);
    }

    /// <summary>A hero's skills come with its row, one for each skill before promotion, and stay the hero's.</summary>
    private static IEnumerable<string> SkillFaults(MainObjectData file, Charts charts)
    {
        // The lookup gives an empty sequence for a hero without skills, so the count below needs
        // no check for a missing key.
        var (heroes, skillsOf) = (file.heroesData.ToDictionary(hero => hero.HeroNo), file.skillData.ToLookup(skill => skill.HeroNo));
        // The union also reaches heroes that appear only in the skill table; they are given 0
        // skills, so any row of theirs is a fault.
        foreach (var heroNo in heroes.Keys.Union(skillsOf.Select(skills => skills.Key)))
        {
            var hero = heroes.GetValueOrDefault(heroNo);
            // Rows may hold skills of a later promotion, so only their number is compared with the
            // chart's skills of promotion 0.
            var given = hero is null ? 0 : charts.Skills.Values.Count(skill => skill.HeroNo == heroNo && skill.Promotion == 0);
            if (skillsOf[heroNo].Count() != given)
                yield return $"hero {heroNo} has {skillsOf[heroNo].Count()} skills where {given} are given";

            foreach (var skill in skillsOf[heroNo])
            {
                var info = charts.Skills.GetValueOrDefault(skill.SkillNo);
                // An unknown skill makes the first comparison true, which keeps the later ones
                // from reading a null info. Levels count from 0, so a MaxLevel of 10 allows 0 to
                // 9.
                if (info?.HeroNo != heroNo || skill.SkillLevel < 0 || skill.SkillLevel >= info.MaxLevel
                    || (hero?.Own == 0 && (info.Promotion, skill.SkillLevel) != (0, 0)))
                    yield return $"hero {heroNo} has skill {skill.SkillNo} at level {skill.SkillLevel}";
            }
        }
    }

    /// <summary>Pieces stay within their levels, are worn only by owned heroes that can hold them, and are recorded in the book.</summary>
    private static IEnumerable<string> PieceFaults<TPiece, TGain, TInfo>(
        MainObjectData file, Charts charts, TPiece[] pieces, TGain[] gains, Dictionary<int, TInfo> chart)
        where TPiece : IEquipmentData
        where TGain : IEquipmentGain
        where TInfo : IEquipmentInfo
    {
        var (owned, kind) = (Owned(file), typeof(TPiece).Name);
        // The book needs one entry for each chart number, since ToDictionary throws on a second.
        var book = gains.ToDictionary(gain => gain.ChartNo);
        foreach (var piece in pieces)
        {
            // The checks that follow all need the chart row, so an unknown piece gets this one
            // message and is left.
            if (!chart.TryGetValue(piece.ChartNo, out var info))
            {
                yield return $"{kind} {piece.No} is of no known kind";
                continue;
            }

            // Unlike a skill's, this top level can itself be reached.
            var topLevel = new EquipmentCurve(info).MaxLevel;
            if (piece.Level < 0 || piece.Level > topLevel || piece.FailCount < 0)
                yield return $"{kind} {piece.No} is at level {piece.Level} of {topLevel}, after {piece.FailCount} failures";
            // The book's level belongs to the kind, not to a single piece, so it may lie above
            // this piece's level but not below it.
            if (!book.TryGetValue(piece.ChartNo, out var gain) || gain.TopLevel < piece.Level)
                yield return $"{kind} {piece.No} at level {piece.Level} is not in the book as such";
            // Only weapons must match the hero's type; a treasure needs no more than an owned
            // wearer.
            if (piece.HeroNo >= 0 && (!owned.Contains(piece.HeroNo) || (info is WeaponInfo && charts.Heroes.GetValueOrDefault(piece.HeroNo)?.Type != info.Type)))
                yield return $"{kind} {piece.No} is worn by hero {piece.HeroNo}, who cannot hold it";
        }

        // Unknown pieces were reported above and are left out, or the chart lookup in the grouping
        // would throw.
        var worn = pieces.Where(piece => piece.HeroNo >= 0 && chart.ContainsKey(piece.ChartNo));
        foreach (var slot in worn.CountBy(piece => (piece.HeroNo, chart[piece.ChartNo].Type)).Where(slot => slot.Value > 1))
            yield return $"hero {slot.Key.HeroNo} wears {slot.Value} of {kind} kind {slot.Key.Type}";
        // ContainsKey stands before the indexer, so a gain of unknown kind is reported without
        // being looked up.
        foreach (var gain in gains.Where(gain => gain.Gain is not (0 or 1) || !chart.ContainsKey(gain.ChartNo)
            || gain.TopLevel < 0 || gain.TopLevel > new EquipmentCurve(chart[gain.ChartNo]).MaxLevel))
            yield return $"the book of {kind} {gain.ChartNo} says {gain.TopLevel}, gain {gain.Gain}";
    }

    /// <summary>Every level point earned is either held or spent on a property, and no property passes its limit.</summary>
    private static IEnumerable<string> PropertyFaults(MainObjectData file, Charts charts, long spent)
    {
        var level = Value(file, PLAYER_LEVEL);
        var held = Value(file, PLAYER_LEVEL_POINT);
        // Held and spent points must add up exactly: with 100 earned and 70 spent, 30 are held.
        // The used count is only a lower bound, because ChangePlayerLevel takes properties back
        // without lowering it.
        return
        [
            .. file.statsData.Where(stat => stat.Level > PropertyRules.MaxLevel(charts.Stats[stat.StatsType], level))
                .Select(stat => $"property {stat.StatsType} is above its limit at level {stat.Level}"),
            .. held + spent != PropertyRules.PointsEarned(level) ? [$"{held} level points are held and {spent} spent at level {level}"] : Array.Empty<string>(),
            .. Value(file, PLAYER_USE_LEVPOINT) < spent ? [$"{spent} level points are spent, more than were ever used"] : Array.Empty<string>(),
        ];
    }

    /// <summary>A summon level is left as soon as its need is met, and the gift waiting is the one of the level just left.</summary>
    private static IEnumerable<string> SummonFaults(MainObjectData file, Charts charts) =>
        from summon in file.summonData
        let need = charts.Summons.FirstOrDefault(info => info.SummonNo == summon.SummonNo && info.Level == summon.Level)?.Count
        where need is null || summon.Count >= need || summon.GetGift is not -1 && summon.GetGift != summon.Level - 1
        select $"summon {summon.SummonNo} is at level {summon.Level} with {summon.Count} of {need} and gift {summon.GetGift}";

    /// <summary>The preset in force is the build that applying it left: a raise or another option set would have cleared it.</summary>
    private static IEnumerable<string> PresetFaults(MainObjectData file)
    {
        // Zero, which a missing row also gives, means that no preset is in force.
        var selected = Value(file, PLAYER_PRESET_SELECT);
        if (selected == 0)
            yield break;

        var preset = file.presetData?.FirstOrDefault(preset => preset.PresetNo == selected);
        // A missing table, a missing row and an empty text all end here, before Parse needs a
        // text.
        if (string.IsNullOrEmpty(preset?.PresetValue))
        {
            yield return $"preset {selected} is in force without having been saved";
            yield break;
        }

        var (kept, now) = (BuildSnapshot.Parse(preset.PresetValue), BuildSnapshot.Of(file.heroesData, file.statsData));
        // Only the heroes named in the preset are compared, but the property levels must agree in
        // number and order.
        if (kept.OptionSets.Any(hero => now.OptionSets.GetValueOrDefault(hero.Key) != hero.Value) || !kept.PropertyLevels.SequenceEqual(now.PropertyLevels))
            yield return $"preset {selected} is in force, but the build is no longer {preset.PresetValue}";
    }

    private static HashSet<int> Owned(MainObjectData file) => [.. file.heroesData.Where(hero => hero.Own == 1).Select(hero => hero.HeroNo)];

    /// <summary>
    /// A key without a row reads as 0, so a missing row is not itself a fault.
    /// </summary>
    private static long Value(MainObjectData file, int key) => file.playerData.FirstOrDefault(row => row.No == key)?.IntValue ?? 0;

    private sealed class Charts(DataService shipped)
    {
        public Dictionary<int, HeroInfo> Heroes { get; } = shipped.All<HeroInfo>().ToDictionary(hero => hero.HeroNo);

        public Dictionary<int, SkillInfo> Skills { get; } = shipped.All<SkillInfo>().ToDictionary(skill => skill.SkillNo);

        public Dictionary<int, PromotionOptionInfo> Options { get; } = shipped.All<PromotionOptionInfo>().ToDictionary(option => option.OptionNo);

        public Dictionary<int, StatsInfo> Stats { get; } = shipped.All<StatsInfo>().ToDictionary(stat => stat.StatsType);

        /// <summary>
        /// This stays a list because a summon has a row for each level, so its number alone is no
        /// key.
        /// </summary>
        public List<SummonInfo> Summons { get; } = [.. shipped.All<SummonInfo>()];

        public Dictionary<int, WeaponInfo> Weapons { get; } = shipped.All<WeaponInfo>().ToDictionary(weapon => weapon.WeaponNo);

        public Dictionary<int, TreasureInfo> Treasures { get; } = shipped.All<TreasureInfo>().ToDictionary(treasure => treasure.TreasureNo);
    }
}
