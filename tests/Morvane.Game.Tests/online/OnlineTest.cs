/*
 * Gives an online test one simulated world to play in: players made through Setup get the same
 * World, so what one of them uploads another can read back. Launch, Grown and Returning start a
 * player at different points in the life of an account. RowsOf looks behind the game at what it
 * left on the back-end, and Dispose ends the world after the test.
 */
using Morvane.Services;

namespace Morvane.Game.Tests;

/// <summary>Players on one back-end, with the steps and checks that the online tests share.</summary>
public abstract class OnlineTest : IDisposable
{
    protected World World { get; } = new();

    protected static PermManager Online => PermManager.instance;

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// File.Copy throws when the target exists, so call this before the second device has an
    /// identity file of its own.
    /// </summary>
    protected static Player WithIdentityOf(Player owner, Player device)
    {
        File.Copy(
            Path.Combine(owner.Device.PersistentFolder, GamesService.IdentityFileName),
            Path.Combine(device.Device.PersistentFolder, GamesService.IdentityFileName));
        return device;
    }

    protected static string ImageOf(Player player) => MainObjectData.Of(player.Saved).ObjectToJson();

    protected static void Save(Player player)
    {
        // Online is a static that names no player, so this player's runtime has to be current
        // before the save starts.
        player.Runtime.MakeCurrent();
        Online.SaveCloud();
        player.Wait(0.2);
    }

    protected static void RefuseTheLogin(Player player) =>
        player.Link.Failure = WireAnswer.Failure(Status.Unauthorized, Refusals.BadAccessToken);

    protected static void AssertMenu(Player player, int number)
    {
        player.Wait(1);
        Assert.Equal(number, Assert.Single(player.FindAll<ErrorMenu>()).Number);
        player.AssertSees($"ErrorMsgTitle_{number}");
        Assert.Equal(0, Time.Scale);
    }

    protected PlayerSetup Setup(string language = "en", string nickname = "Aster") =>
        new() { World = World, Language = language, Nickname = nickname };

    protected Player Launch(string language = "en") => Player.Launch(Setup(language));

    protected Player Grown(string language = "en", string nickname = "Aster") => Player.Grown(Setup(language, nickname));

    /// <summary>A grown account with a cloud save, just opened again.</summary>
    protected Player Returning(string language = "en")
    {
        var player = Grown(language);
        player.Relaunch();
        return player;
    }

    /// <summary>Closes the game and reads its rows of a back-end table, newest first.</summary>
    protected Services.Row[] RowsOf(Player player, string table)
    {
        // The game is closed before the back-end login, so a test calls this after its last step
        // in the game.
        player.Close();
        using var services = World.LogIn(player.Device);
        return services.Backend.Tables.ReadAll(table).Value;
    }
}
