using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Resetting the account.
public sealed partial class PermManager
{
    private const int DefaultSkillRows = 10;

    /// <summary>Turns the player file into a new account's and forgets the device's preferences.</summary>
    /// <param name="refill">Writes over the new account, in the same transaction.</param>
    public void resetSettings(Action<DataService>? refill = null)
    {
        var db = PlayerDB;
        db.RunInTransaction(() =>
        {
            NewAccount.Reset(db);
            refill?.Invoke(db);
        });
        Preferences.DeleteAll();
    }

    /// <summary>Opens the gem dungeon with a key for each player level, unless the account has it already.</summary>
    public void resetStageDB() => PlayerDB.RunInTransaction(() =>
    {
        if (PlayerDB.GetStageDataByNo(GEMSTONE_STAGE_CATEGORY) is not null)
            return;

        var no = PlayerDB.GetLastItemData()?.No + 1 ?? 0;
        PlayerDB.InsertStageData(new StageData { TypeNo = GEMSTONE_STAGE_CATEGORY });
        PlayerDB.InsertItemData(new ItemData { No = no, ItemNo = ITEM_GEMSTONE_KEY, Count = getPlayerDataInteger(PLAYER_LEVEL) });
    });

    /// <summary>Leaves each wizard's first skill, unlevelled, and no other.</summary>
    public void resetSkillDB() =>
        PlayerDB.ReplaceTable(Enumerable.Range(0, DefaultSkillRows).Select(no => new SkillData { No = no, SkillNo = no, HeroNo = no }));
}
