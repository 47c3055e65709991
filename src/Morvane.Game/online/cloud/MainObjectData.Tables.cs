namespace Morvane.Game;

// From the player's tables to an image, and back.
public sealed partial class MainObjectData
{
    /// <summary>The image of a player file as it stands.</summary>
    public static MainObjectData Of(DataService db) => new()
    {
        deckData = [.. db.GetDeckData()],
        heroesData = [.. db.GetHeroesData()],
        itemData = [.. db.GetItemData()],
        playerData = [.. db.GetPlayerData()],
        questData = [.. db.GetQuestData()],
        skillData = [.. db.GetSkillData()],
        stageData = [.. db.GetStageData()],
        statsData = [.. db.GetStatsData()],
        summonData = [.. db.GetSummonData()],
        treasureData = [.. db.GetTreasureData()],
        treasureGain = [.. db.GetTreasureGain()],
        weaponData = [.. db.GetWeaponData()],
        weaponGain = [.. db.GetWeaponGain()],
        presetData = [.. db.GetPresetData()],
    };

    /// <summary>Replaces the belongings and the presets. The other tables keep the rows that the image lacks.</summary>
    public void WriteTo(DataService db)
    {
        Array.ForEach(deckData, db.InsertOrReplace);
        Array.ForEach(heroesData, db.InsertOrReplace);
        db.ReplaceTable(itemData);
        Array.ForEach(playerData, db.InsertOrReplace);
        Array.ForEach(questData, db.InsertOrReplace);
        Array.ForEach(skillData, db.InsertOrReplace);
        Array.ForEach(stageData, db.InsertOrReplace);
        Array.ForEach(statsData, db.InsertOrReplace);
        Array.ForEach(summonData, db.InsertOrReplace);
        db.ReplaceTable(treasureData);
        db.ReplaceTable(treasureGain);
        db.ReplaceTable(weaponData);
        db.ReplaceTable(weaponGain);
        db.ReplaceTable(presetData ?? []);
    }
}
