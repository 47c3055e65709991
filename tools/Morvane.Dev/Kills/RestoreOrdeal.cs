/*
 * Kills the game while it replaces a reset local account with the cloud's. Approach stops at the
 * conflict panel, and Endure taps Load and gives 1 once the tap has returned. Judge compares whole
 * JSON images, so that a single differing value counts as a mixture.
 */
namespace Morvane.Dev;

/// <summary>The player file is the old account or the cloud's, never a mixture, and the next start ends on the cloud's.</summary>
internal sealed class RestoreOrdeal : Ordeal
{
    public override string Name => "restore";

    public override string Language => "ko";

    public override void Prepare(DataService saved) => AddSpareWands(saved, 20_000);

    public override void Approach(Player player)
    {
        NewAccount.Reset(player.Saved);
        player.PressStart();
        player.WaitUntil(player.Sees<CloudConflictPanel>);
    }

    public override IEnumerable<long> Endure(Player player)
    {
        player.Tap(player.Find<CloudConflictPanel>().Load);
        yield return 1;
    }

    public override string Judge(Player survivor, MainObjectData before, long promised)
    {
        // Taken before signing in and starting, which could change what the kill left.
        var found = MainObjectData.Of(survivor.Saved).ObjectToJson();
        survivor.SignIn();
        var cloud = MorvaneGame.Services.Backend.Tables.Read(PermManager.PlayerTableName).Value[0][PermManager.DataColumnName0].Text;
        var isRestored = found == cloud;
        // The old account is accepted only while nothing was promised; after a measure of 1 the
        // file must be the cloud's.
        Require(isRestored || (promised == 0 && found == before.ObjectToJson()), "The file is neither the old account nor the cloud's.");

        survivor.PressStart();
        if (!isRestored)
            survivor.Tap(survivor.Find<CloudConflictPanel>().Load);
        // Compared before the wait for the main scene, where play would move the file away from
        // the cloud's copy.
        Require(MainObjectData.Of(survivor.Saved).ObjectToJson() == cloud, "The next start did not end on the cloud's account.");
        survivor.WaitForMainScene();
        return isRestored ? "restored" : "untouched";
    }
}
