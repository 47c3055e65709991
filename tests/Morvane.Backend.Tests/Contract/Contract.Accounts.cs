namespace Morvane.Backend.Tests;

// Logins, tokens and nicknames.
public abstract partial class Contract
{
    [Fact]
    public void AStoredLoginBringsThePlayerBack()
    {
        var first = DeviceOn(Links[0]);
        Fails(Status.Unauthorized, first.Account.LogInWithStoredToken());
        Assert.True(first.Account.GetUserInfo().IsBadAccessToken);
        Assert.Null(first.LogIn().Account.GetUserInfo().Value.Nickname);
        Succeeds(first.Account.SetNickname("용사1"));

        Clock.Now += TimeSpan.FromDays(30);
        var second = DeviceOn(Links[0], first.Folder);
        Succeeds(second.Account.LogInWithStoredToken());
        Assert.Equal("용사1", second.Account.GetUserInfo().Value.Nickname);
    }

    [Fact]
    public void ASecondLoginDisplacesTheFirst()
    {
        var first = NewPlayer("Ann");
        Succeeds(first.Account.RefreshToken());
        var second = NewDevice(FolderWithIdentityOf(first)).LogIn();
        Assert.Equal("Ann", second.Account.GetUserInfo().Value.Nickname);

        Assert.True(first.Tables.Read(Saves).IsBadAccessToken);
        Assert.Equal("bad refreshToken", first.Account.RefreshToken().Message);
        Succeeds(second.Tables.Read(Saves));
    }

    [Fact]
    public void TokensExpireAndOnlyARefreshTokenRenewsThem()
    {
        var player = NewPlayer();
        Fails(Status.Unauthorized, player.Account.Federate("made-up", ""));
        Fails(Status.Unauthorized, player.Account.Federate(null, ""));

        Clock.Now += TimeSpan.FromDays(2);
        Fails(Status.Unauthorized, player.Account.Federate(player.Services.Games.IdentityToken, ""));
        Succeeds(player.Tables.Read(Saves));
        Assert.Empty(player.ReadSavedGame());

        Clock.Now += TimeSpan.FromDays(400);
        Assert.True(player.Tables.Read(Saves).IsBadAccessToken);
    }

    [Fact]
    public void ANicknameHasOneBearer()
    {
        Device[] players = [NewPlayer(), NewPlayer(), NewPlayer(), NewPlayer()];
        var claims = AllAtOnce(players.Length, i => players[i].Account.SetNickname("Ann").StatusCode);
        Assert.Equal([Status.Ok, Status.Conflict, Status.Conflict, Status.Conflict], claims.Order());

        var account = NewPlayer().Account;
        Fails(Status.Conflict, account.CheckNickname("aNN"));
        Fails(Status.BadRequest, account.CheckNickname(""));
        Fails(Status.BadRequest, account.CheckNickname(new string('a', 21)));
        Fails(Status.BadRequest, account.SetNickname("<b>x</b>"));
        Succeeds(account.CheckNickname("Bob"));
    }

    [Fact]
    public void ThePasswordLoginNeedsAnAccountThatTheOperatorMade()
    {
        var account = NewDevice().Account;
        Fails(Status.Unauthorized, account.LogInWithPassword("tester", "314159"));
        Operator.SetPassword("tester", "314159");
        Fails(Status.Unauthorized, account.LogInWithPassword("tester", "271828"));
        Succeeds(account.LogInWithPassword("tester", "314159"));
        Succeeds(account.GetUserInfo());
    }

    [Fact]
    public void LogLinesAndPushTokensAreTakenOnlyFromALogin()
    {
        var device = NewDevice();
        Answer[] Send() =>
        [
            device.Await<Answer>(done => device.Backend.WriteLog("Score", "Success : 1, 2", done)),
            device.Await<Answer>(done => device.Backend.PutPushToken(device.Backend.DeviceToken, done)),
            device.Await<Answer>(device.Backend.DeletePushToken),
        ];

        Assert.All(Send(), answer => Assert.True(answer.IsBadAccessToken));
        device.LogIn();
        Assert.All(Send(), Succeeds);
    }
}
