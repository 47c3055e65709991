/*
 * Changes chosen rows of a player file through extensions of DataService, and reads saved values
 * through extensions of Player. A change fetches the row, edits the object and hands it back to
 * the service, which is what stores it. The larger changes touch several tables together, so that
 * the result still satisfies the rules in Reachable. SpentLevelPoints supplies the cost of the
 * properties to ChangePlayerLevel here, and to GrownAccount and Reachable.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Harness;

/// <summary>Single rows of a player file: to change before the game starts, and to read afterwards.</summary>
public static class SavedRows
{
    extension(DataService saved)
    {
        public void ChangeStage(int category, Action<StageData> change)
        {
            // Single throws when the category has no row or more than one, so a mistaken number
            // cannot pass unnoticed.
            var row = saved.GetStageData().Single(row => row.TypeNo == category);
            change(row);
            saved.UpdateStageData(row);
        }

        public void ChangeHero(int heroNo, Action<HeroesData> change)
        {
            var row = saved.GetHeroesData().Single(row => row.HeroNo == heroNo);
            change(row);
            saved.Update(row);
        }

        /// <summary>Leaves only cards of a hero, as before the hero itself comes: nothing grown, in no deck, wearing nothing.</summary>
        public void HoldOnlyCards(int heroNo, int cards)
        {
            // The cards are kept in ExPoint, the one growth field that is not zeroed.
            saved.ChangeHero(heroNo, hero =>
            {
                (hero.Own, hero.HeroLevel, hero.HeroLevelPoint, hero.Promotion, hero.ExLevel, hero.ExPoint) = (0, 0, 0, 0, 0, cards);
                (hero.OptionNo, hero.OptionValue, hero.OptionLocked, hero.OptionSel) = (OptionSets.Unrolled, OptionSets.Unrolled, OptionSets.Unrolled, 0);
            });

            // The rows are kept and given the hero's first skills again, because Reachable expects
            // one row for each skill of promotion 0. The queue deals them out in chart order, and
            // Dequeue throws if there are more rows than skills.
            var firstSkills = new Queue<SkillInfo>(GrownAccount.ShippedCharts.All<SkillInfo>().Where(skill => skill is { Promotion: 0 } && skill.HeroNo == heroNo));
            foreach (var skill in saved.GetSkillData().Where(skill => skill.HeroNo == heroNo).OrderBy(skill => skill.No).ToList())
            {
                (skill.SkillNo, skill.SkillLevel) = (firstSkills.Dequeue().SkillNo, 0);
                saved.Update(skill);
            }

            saved.Rebuild<DeckData>(deck =>
            {
                var (heroes, tiles) = (ListText.Ints(deck.HeroDeckList), ListText.Ints(deck.HeroPlacePos));
                // The seat is -1 when the hero is not in this deck. Hero and tile share an index,
                // so both are emptied and the other seats stay where they are.
                var seat = Array.IndexOf(heroes, heroNo);
                if (seat >= 0)
                    (heroes[seat], tiles[seat]) = (DeckSlots.None, DeckSlots.None);
                (deck.HeroDeckList, deck.HeroPlacePos) = (string.Join(',', heroes), string.Join(',', tiles));
                return deck;
            });
            saved.Rebuild<WeaponData>(TakenOff);
            saved.Rebuild<TreasureData>(TakenOff);

            T TakenOff<T>(T piece)
                where T : IEquipmentData
            {
                piece.HeroNo = piece.HeroNo == heroNo ? DeckSlots.None : piece.HeroNo;
                return piece;
            }
        }

        /// <summary>Sets the player's level, with no hero above it and the properties sold back to what its points pay for.</summary>
        public void ChangePlayerLevel(int level)
        {
            saved.SetPlayerInt(PLAYER_LEVEL, level);
            saved.Rebuild<HeroesData>(hero =>
            {
                hero.HeroLevel = Math.Min(hero.HeroLevel, level);
                return hero;
            });

            // Both sums are taken before any property changes, so that each row is scaled by the
            // same ratio.
            var (earned, spent) = (PropertyRules.PointsEarned(level), saved.SpentLevelPoints());
            // Multiplying before dividing keeps the fraction until the end, and the result is cut
            // down: with 60 earned and 100 spent, level 7 becomes 4.
            if (spent > earned)
                saved.Rebuild<StatsData>(row => new StatsData { StatsType = row.StatsType, Level = (int)(row.Level * earned / spent) });
            // The cost is read again because the levels may have dropped. What the rounding freed
            // goes to the held points, so held and spent still add up to earned.
            saved.SetPlayerInt(PLAYER_LEVEL_POINT, earned - saved.SpentLevelPoints());
        }

        /// <summary>Keeps the build as it stands in a preset, and puts that preset in force.</summary>
        public void KeepBuildInForce(int presetNo)
        {
            var preset = saved.GetPresetData().Single(preset => preset.PresetNo == presetNo);
            // The snapshot is stored as the text that BuildSnapshot.Parse reads back when
            // Reachable compares the preset with the build.
            preset.PresetValue = $"{BuildSnapshot.Of(saved.GetHeroesData(), saved.GetStatsData())}";
            saved.UpdatePresetData(preset);
            saved.SetPlayerInt(PLAYER_PRESET_SELECT, presetNo);
        }

        /// <summary>What the properties' levels cost.</summary>
        public long SpentLevelPoints()
        {
            // A property type without a chart row makes the price lookup throw.
            var prices = GrownAccount.ShippedCharts.All<StatsInfo>().ToDictionary(info => info.StatsType, info => info.LevelPoint);
            return PropertyRules.PointsSpent(saved.GetStatsData(), type => prices[type]);
        }
    }

    extension(Player player)
    {
        public long SavedCrystals => player.Saved.GetPlayerInt(PLAYER_CRYSTAL);

        public long SavedMiles => player.Saved.GetPlayerInt(PLAYER_MILE_POINT);

        // Without a row for the item this gives 0, whereas the summon and quest readers below
        // throw.
        public int SavedItems(int itemNo) => player.Saved.GetItemData().Where(item => item.ItemNo == itemNo).Sum(item => item.Count);

        public SummonData SavedSummon(int kind) => player.Saved.GetSummonData().Single(row => row.SummonNo == kind);

        public QuestData SavedQuest(int questNo) => player.Saved.GetQuestData().Single(row => row.QuestNo == questNo);
    }
}
