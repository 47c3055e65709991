/*
 * Tests logins, tokens, nicknames, password limits and stored log lines by playing the part of
 * game devices against running backends. Most tests take a device from NewPlayer, NewDevice or
 * DeviceOn, call its account, tables or saved game, and check the answer's status with Succeeds or
 * Fails. Tests about limits call over a link directly, since they need a chosen address, name or
 * identity proof. Time passes when a test adds to Clock.Now, so windows and expiries are reached
 * without waiting. CheckPasswordsWith swaps the password check on the backends and must run before
 * the logins that it is meant to affect.
 */
using System.Text;

namespace Morvane.Backend.Tests;

// Logins, tokens and nicknames.
public abstract partial class Contract
{
    [Fact]
    public void AStoredLoginBringsThePlayerBack()
    {
        var first = DeviceOn(Links[0]);
        // Nothing is stored in a new folder, so there is no login to bring back, and asking for
        // the user is refused in the same way.
        Fails(Status.Unauthorized, first.Account.LogInWithStoredToken());
        Assert.True(first.Account.GetUserInfo().IsBadAccessToken);
        Assert.Null(first.LogIn().Account.GetUserInfo().Value.Nickname);
        Succeeds(first.Account.SetNickname("용사1"));

        Clock.Now += TimeSpan.FromDays(30);
        // The second device shares nothing with the first but its folder, so the login must come
        // from what the first left there.
        var second = DeviceOn(Links[0], first.Folder);
        Succeeds(second.Account.LogInWithStoredToken());
        Assert.Equal("용사1", second.Account.GetUserInfo().Value.Nickname);
    }

    [Fact]
    public void ASecondLoginDisplacesTheFirst()
    {
        var first = NewPlayer("Ann");
        Succeeds(first.Account.RefreshToken());
        // The same identity in another folder reaches the same account, as the nickname shows, and
        // this login is the one that displaces the first.
        var second = NewDevice(FolderWithIdentityOf(first)).LogIn();
        Assert.Equal("Ann", second.Account.GetUserInfo().Value.Nickname);

        // Both tokens of the first device are dead, the one for calls and the one for renewal, so
        // it cannot refresh its way back in.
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

        // Two days are too long for the identity token but not for the login, so the same token
        // that the games service gave is refused while table reads go on. The saved game still
        // opens.
        Clock.Now += TimeSpan.FromDays(2);
        Fails(Status.Unauthorized, player.Account.Federate(player.Services.Games.IdentityToken, ""));
        Succeeds(player.Tables.Read(Saves));
        Assert.Empty(player.ReadSavedGame());

        // The clock now stands 402 days after the login, and the read that passed on the second
        // day is refused.
        Clock.Now += TimeSpan.FromDays(400);
        Assert.True(player.Tables.Read(Saves).IsBadAccessToken);
    }

    [Fact]
    public void ANicknameHasOneBearer()
    {
        Device[] players = [NewPlayer(), NewPlayer(), NewPlayer(), NewPlayer()];
        // Which player wins the race is open, so the statuses are sorted before they are compared:
        // one success, then three conflicts.
        var claims = AllAtOnce(players.Length, i => players[i].Account.SetNickname("Ann").StatusCode);
        Assert.Equal([Status.Ok, Status.Conflict, Status.Conflict, Status.Conflict], claims.Order());

        // A fifth player without a nickname asks, so a conflict can come only from the bearer of
        // "Ann". Letter case does not make a name different.
        var account = NewPlayer().Account;
        Fails(Status.Conflict, account.CheckNickname("aNN"));
        Fails(Status.BadRequest, account.CheckNickname(""));
        Fails(Status.BadRequest, account.CheckNickname(new string('a', 21)));
        Fails(Status.BadRequest, account.SetNickname("<b>x</b>"));
        Succeeds(account.CheckNickname("Bob"));
    }

    /// <summary>
    /// Lengths are tried at their edges: two characters pass and one fails, eight pass in
    /// "Zz09가힣Az" and nine fail in "Abcdefghi". That eight-character name also holds the first and
    /// last Hangul syllables and the ends of the Latin letters and digits, so a range that is one
    /// short shows up here.
    /// </summary>
    [Theory]
    [InlineData("Ab", true)]
    [InlineData("용사1", true)]
    [InlineData("Zz09가힣Az", true)]
    [InlineData("a", false)]
    [InlineData("Abcdefghi", false)]
    [InlineData("Ｍoon", false)] // a fullwidth letter
    [InlineData("Аnn", false)] // a Cyrillic capital A
    [InlineData("Bоb", false)] // a Cyrillic small o
    [InlineData("Ann١٢", false)] // Arabic-Indic digits
    [InlineData("Ann²", false)]
    [InlineData("ㅇㅅ", false)] // Hangul letters that are not syllables
    [InlineData("용\u1109\u1161", false)] // a syllable spelt out in conjoining letters
    [InlineData("Ann Lee", false)]
    [InlineData("Ann\u200B", false)]
    [InlineData("Zoë", false)]
    public void ANicknameIsOfTheGamesOwnLetters(string nickname, bool isAllowed)
    {
        var account = NewPlayer().Account;
        var status = isAllowed ? Status.Ok : Status.BadRequest;
        Assert.Equal(status, account.CheckNickname(nickname).StatusCode);
        // Setting must judge a name just as checking does, or the game would offer a name that it
        // then cannot take.
        Assert.Equal(status, account.SetNickname(nickname).StatusCode);
        // A new player has no nickname, so null after a refusal shows that nothing was stored.
        Assert.Equal(isAllowed ? nickname : null, account.GetUserInfo().Value.Nickname);
    }

    [Fact]
    public void ThePasswordLoginNeedsAnAccountThatTheOperatorMade()
    {
        var account = NewDevice().Account;
        // The same name and password fail here and pass below, so a login does not create the
        // account by itself.
        Fails(Status.Unauthorized, account.LogInWithPassword("tester", "314159"));
        Operator.SetPassword("tester", "314159");
        Fails(Status.Unauthorized, account.LogInWithPassword("tester", "271828"));
        Succeeds(account.LogInWithPassword("tester", "314159"));
        Succeeds(account.GetUserInfo());
    }

    [Fact]
    public void AnUnknownNameGoesThroughTheSamePasswordCheck()
    {
        var checks = 0;
        // The real check still decides; the wrapper counts how often it is asked. A plain counter
        // will do, as the calls come one after another.
        CheckPasswordsWith((password, hash) =>
        {
            checks++;
            return Secrets.IsPassword(password, hash);
        });
        Operator.SetPassword("tester", "314159");

        // An unknown name costs one check and gets the same status and words as a wrong password,
        // so neither the answer nor the work done tells whether a name exists.
        var unknown = LogInWithPassword("nobody", "314159");
        Assert.Equal(1, checks);
        Assert.Equal(unknown, LogInWithPassword("tester", "271828"));
        Assert.Equal(2, checks);
        Assert.Equal((Status.Unauthorized, "wrong name or password"), unknown);
    }

    [Fact]
    public async Task PasswordChecksBeyondTheirLanesAreRefusedAtOnce()
    {
        // Holds the password checks open until the test has seen what happens when they are all
        // taken. The waits end after twenty seconds, so a failure does not hang the run.
        using var gate = new ManualResetEventSlim();
        var checking = 0;
        CheckPasswordsWith((_, _) =>
        {
            Interlocked.Increment(ref checking);
            gate.Wait(TimeSpan.FromSeconds(20));
            return false;
        });

        // Long-running tasks get threads of their own, so the blocked checks do not use up the
        // thread pool. Each has its own name, which keeps the limit for one name out of the way.
        var held = Enumerable.Range(0, PasswordLogins.Lanes)
            .Select(lane => Task.Factory.StartNew(() => LogInWithPassword($"held{lane}"), TaskCreationOptions.LongRunning))
            .ToArray();
        // The next call may go out only when every lane is inside the check; earlier, it could
        // take a free lane and be held instead of refused.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref checking) == PasswordLogins.Lanes, TimeSpan.FromSeconds(20)));
        // The gate is still shut, so an answer here cannot have waited for a lane.
        var refused = LogInWithPassword("third");
        gate.Set();

        Assert.Equal((Status.TooManyRequests, PasswordLogins.Busy), refused);
        Assert.All(await Task.WhenAll(held), answer => Assert.Equal(Status.Unauthorized, answer.Status));
        // The count has not grown, so the refused call never reached the check.
        Assert.Equal(PasswordLogins.Lanes, checking);
        // The lanes are free again once their checks end.
        Assert.Equal(Status.Unauthorized, LogInWithPassword("later").Status);
    }

    [Fact]
    public void FailedLoginsAreLimitedForEachNameForAWhile()
    {
        Operator.SetPassword("tester", "314159");
        CheckPasswordsWith((_, _) => false);
        for (var failure = 0; failure < PasswordLogins.FailuresPerName; failure++)
            Assert.Equal(Status.Unauthorized, LogInWithPassword("tester").Status);

        // With the real check back, the right password would pass, so the refusal can come only
        // from the failures counted for the name.
        CheckPasswordsWith(Secrets.IsPassword);
        var (status, message) = LogInWithPassword("tester", "314159");
        Assert.Equal(Status.TooManyRequests, status);
        Assert.Contains("with this name", message);
        // Another name is still checked as usual.
        Assert.Equal(Status.Unauthorized, LogInWithPassword("somebody").Status);

        // The name is free again when exactly one window has passed, not a moment later.
        Clock.Now += PasswordLogins.FailureWindow;
        Assert.Equal(Status.Ok, LogInWithPassword("tester", "314159").Status);
    }

    [Fact]
    public void FailedLoginsAreLimitedForEachAddress()
    {
        const string Address = "203.0.113.7";
        CheckPasswordsWith((_, _) => false);
        // A new name for every failure keeps the limit for names out of play, so only the shared
        // address adds up.
        for (var failure = 0; failure < PasswordLogins.FailuresPerAddress; failure++)
            Assert.Equal(Status.Unauthorized, LogInWithPassword($"name{failure}", from: Address).Status);

        var (status, message) = LogInWithPassword("fresh", from: Address);
        Assert.Equal(Status.TooManyRequests, status);
        Assert.Contains("from this address", message);
    }

    [Fact]
    public void NewIdentitiesAreLimitedForEachAddressForAWhile()
    {
        var link = new LinkFrom(Links[0], "203.0.113.7");
        // Pads the number to 64 digits, so each player has a distinct secret of equal length:
        // player 12 gets 62 zeros and then 12.
        IdentityProof Secret(int player) => new($"{player:D64}");
        for (var player = 0; player < Identities.NewPerAddress; player++)
            Succeeds(link.Call(Operations.SignIn, Secret(player)));

        // Those met already sign in again, and only a new one is refused, with nothing kept of it.
        Succeeds(link.Call(Operations.SignIn, Secret(0)));
        var refused = link.Call(Operations.SignIn, Secret(Identities.NewPerAddress));
        Fails(Status.TooManyRequests, refused);
        Assert.Contains("too many new players from this address", refused.Message);

        Clock.Now += Identities.NewWindow;
        // The very proof that was refused is taken once the window has passed.
        Succeeds(link.Call(Operations.SignIn, Secret(Identities.NewPerAddress)));
    }

    [Fact]
    public void LogLinesAndPushTokensAreTakenOnlyFromALogin()
    {
        var device = NewDevice();
        // Sends the same three calls before and after the login, so the login is the only
        // difference between the two rounds.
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

    [Fact]
    public void AnAccountKeepsItsNewestLogLinesWithinItsBoundAndEveryWriteIsAnswered()
    {
        var (ann, bob) = (NewPlayer("Ann"), NewPlayer("Bob"));
        // Bob's line is the oldest in the table, so it would go first if the bound were shared
        // between accounts.
        Succeeds(bob.Await<Answer>(done => bob.Backend.WriteLog("Score", "Bob's own", done)));
        foreach (var line in Enumerable.Range(0, 40))
            Succeeds(ann.Await<Answer>(done => ann.Backend.WriteLog("Score", $"{line:00} " + new string('한', 150), done)));

        // Reads the rows themselves, counting a line as the bytes of its type and content plus 8.
        // In UTF-8 each of Ann's takes 5 + 453 + 8 = 466, as one 한 is three bytes.
        using var store = mBackends[0].OpenStore();
        var kept = store.Query<(string Nickname, string Content, long Bytes)>(
            """
            SELECT a.nickname, l.content, octet_length(l.type) + octet_length(l.content) + 8
            FROM game_logs l JOIN accounts a ON a.id = l.account_id ORDER BY l.id
            """);
        var anns = kept.FindAll(line => line.Nickname == "Ann");
        Assert.Equal(Enumerable.Range(40 - anns.Count, anns.Count), anns.Select(line => int.Parse(line.Content[..2])));
        // Ann's lines are of equal size, so the lower end means that one more would have passed
        // the bound. No more is dropped than needed.
        Assert.InRange(anns.Sum(line => line.Bytes), Config.AccountLogBytes - anns[0].Bytes + 1, Config.AccountLogBytes);
        Assert.Equal("Bob's own", Assert.Single(kept, line => line.Nickname == "Bob").Content);
    }

    [Fact]
    public void SigningInAgainAndAgainKeepsOnlyAnIdentitysNewestTokens()
    {
        var link = Links[0];
        var proof = new IdentityProof(new string('c', GamesService.SecretLength));
        var tokens = new List<string>();
        // A second between sign-ins gives the tokens distinct ages.
        for (var signIn = 0; signIn < 20; signIn++, Clock.Now += TimeSpan.FromSeconds(1))
            tokens.Add(link.Call(Operations.SignIn, proof).Value.Token);

        var game = new SavedGameName("Morvane");
        // Of twenty tokens the oldest twelve are dead and the newest eight still work.
        Assert.All(tokens[..12], token => Fails(Status.Unauthorized, link.Call(Operations.OpenSavedGame, game, token)));
        Assert.All(tokens[12..], token => Succeeds(link.Call(Operations.OpenSavedGame, game, token)));

        // A player's device whose token went signs in again as the game does when one has run out.
        var player = NewPlayer();
        var secret = new IdentityProof(File.ReadAllText(Path.Combine(player.Folder, GamesService.IdentityFileName)));
        // Ten sign-ins exceed the eight tokens kept, so the device's own is pushed out, and its
        // read must recover without help.
        for (var signIn = 0; signIn < 10; signIn++)
            Succeeds(link.Call(Operations.SignIn, secret));
        Assert.Empty(player.ReadSavedGame());
    }

    /// <summary>
    /// Replaces the check on all backends, so a test need not ask which of them its link reaches.
    /// </summary>
    private void CheckPasswordsWith(Func<string, string, bool> isPassword) =>
        mBackends.ForEach(backend => backend.Passwords.IsPassword = isPassword);

    /// <summary>Straight over the first link. A server puts in the address that it took the call from, whatever is given here.</summary>
    private (int Status, string Message) LogInWithPassword(string name, string password = "000000", string? from = null)
    {
        // Returns the status and body as they came, so that tests can compare the exact words of a
        // refusal.
        var login = WireJson.Write(new PasswordLogin(name, password));
        var (status, body) = Links[0].Send(new WireRequest(Operations.LogInWithPassword.Name, null, login) { From = from });
        return (status, Encoding.UTF8.GetString(body));
    }
}
