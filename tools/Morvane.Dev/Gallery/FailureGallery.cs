/*
 * Brings up the error screens, either by loading the failure scene directly or by damaging saved
 * data and relaunching the game. The two damage shots wait until an ErrorMenu is in sight.
 * GalleryCommand counts logged errors as findings, which is why the cloud shot empties the log as
 * its last step.
 */
using Morvane.Services;

namespace Morvane.Dev;

/// <summary>What a player sees when a file lets them down.</summary>
internal sealed class FailureGallery : IGallery
{
    public IEnumerable<Shot> Shots =>
    [
        new("failure-disk", player => player.Runtime.LoadScene(new StorageFailureScene("database or disk is full"))),
        new("failure-cloud", ReturnToDamagedCloud),
        new("failure-identity", ReturnWithDamagedIdentity),
    ];

    private static void ReturnToDamagedCloud(Player player)
    {
        var services = MorvaneGame.Services;
        // The player table and the saved game are both damaged before Relaunch, so that the game
        // meets the damage when it comes up again.
        services.Backend.Tables.Insert(PermManager.PlayerTableName, new Columns { [PermManager.DataColumnName0] = "not an image" });
        services.Games.SavedGames?.Commit(new SavedGame(GameValues.GAME_CLOUD_KEY, 0), "not an image"u8.ToArray(), _ => { });
        player.Relaunch();
        player.PressStart();
        player.WaitUntil(player.Sees<ErrorMenu>);

        // This error is the subject of the picture.
        player.Device.Logged.Clear();
    }

    private static void ReturnWithDamagedIdentity(Player player)
    {
        player.Relaunch();
        File.WriteAllText(Path.Combine(player.Device.PersistentFolder, GamesService.IdentityFileName), "damaged");
        player.WaitUntil(player.Sees<ErrorMenu>);
    }
}
