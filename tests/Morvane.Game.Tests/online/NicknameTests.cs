/*
 * Signs a player in, checks and confirms names in the nickname panel, and looks at the saved data
 * afterwards. A name has to pass its check before it is sent, and naming a new account wipes
 * progress that belongs to another name.
 */
using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

/// <summary>Choosing a nickname, and what that does to the progress on the device.</summary>
public sealed class NicknameTests : OnlineTest
{
    /// <summary>
    /// In order: too short, one character over the limit of eight, a space, an accented letter,
    /// bare Korean letters that form no syllable, and a name the rival holds.
    /// </summary>
    [Theory]
    [InlineData("a")]
    [InlineData("NineChars")]
    [InlineData("a b")]
    [InlineData("Zoé")]
    [InlineData("ㄱㄴ")]
    [InlineData("Taken")]
    public void AnIllFormedOrTakenNicknameIsRefused(string name)
    {
        using var rival = new Rival(World, "Taken");
        var player = Launch();
        player.SignIn();

        player.ChooseNickname(name);

        player.AssertSees("NeedChangeMsg");
        player.AssertSees("MustMsg");
        Assert.Equal(0, player.Link.CountOf(Operations.SetNickname));
    }

    [Fact]
    public void ANicknameEditedAfterItsCheckOrRefusedByTheServerLeavesThePanelOpen()
    {
        var player = Launch();
        var panel = player.SignIn().Nickname;
        player.Type(panel.Field, "EightChr");
        player.Tap(panel.Check);
        player.AssertSees("SuccessMsg");

        // The approval covers the exact text that was checked. "EightCh" would be well formed too,
        // but it was not checked itself, so confirming it is refused.
        player.Type(panel.Field, "EightCh");
        player.Tap(panel.Confirm);
        player.AssertSees("MustMsg");

        player.Link.Fail(Operations.SetNickname);
        player.ChooseNickname("Ab");
        player.AssertSees("FailChangeNickname");
        Assert.True(panel.Active);
    }

    [Fact]
    public void NamingANewAccountWipesAnotherAccountsProgressButKeepsSetAndVersion()
    {
        var player = Player.Launch(Setup("ko") with { Prepare = saved => GrownAccount.Write(saved, "Former") });
        player.SignIn();
        Preferences.SetInt(SYS_DECK_NO, 3);

        player.ChooseNickname("Newer");

        // A date of "0" and level 0 mark an account without progress, and such a stamp does not
        // prevail over a cloud copy.
        Assert.Equal(new AccountStamp("Newer", "0", 0), AccountStamp.Of(player.Saved.GetPlayerDataByNo));
        Assert.Equal(LANGUAGE_KOREAN, player.Saved.GetPlayerInt(PLAYER_SERVER_SET));
        Assert.Equal(VersionNumber(MorvaneGame.Version), player.Saved.GetPlayerInt(PLAYER_VERSION_NO));
        Assert.False(Preferences.HasKey(SYS_DECK_NO));
        // The wiped progress is not lost: the former account remains readable in a database file
        // of its own.
        using var former = new SQLite.SQLiteConnection(Path.Combine(player.Device.PersistentFolder, PermManager.FormerPlayerFile));
        Assert.Equal(GrownAccount.Level, new DataService(former).GetPlayerInt(PLAYER_LEVEL));
    }

    [Fact]
    public void WhenTheBackEndHasLostTheAccountItsOwnNameKeepsTheProgress()
    {
        // The device already holds progress under "Aster". The back end has no such account, so a
        // nickname is chosen anew, and the matching name spares the progress from the wipe.
        var player = Player.New(Setup() with { Prepare = saved => GrownAccount.Write(saved, "Aster") });

        Assert.Equal(GrownAccount.Level, player.Saved.GetPlayerInt(PLAYER_LEVEL));
    }
}
