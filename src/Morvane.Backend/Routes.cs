/*
 * Builds the table that joins operation names to rules, once, before requests are answered. Build
 * makes a door for each way of knowing a caller, creates the rule objects, and hands both to the
 * Add methods, which register the routes by name. When a route is called, its door first
 * identifies the caller, then the body is parsed, and only then does the rule run. Read leaves
 * transactions to the rule, while Write wraps the rule in one, so the choice between them decides
 * what is undone when a rule refuses.
 */
namespace Morvane.Backend;

/// <summary>Every operation, under the door that guards it.</summary>
internal static class Routes
{
    /// <summary>
    /// The rule objects made here live as long as the router and are shared by all requests. An
    /// operation name can be registered only once; a second registration throws while the router is
    /// being built.
    /// </summary>
    public static Router Build(
        BackendConfig config, string packageFolder, WeekCalendar calendar, PasswordLogins passwords, Action<string> warn)
    {
        var router = new Router();
        // This door accepts a caller without looking at the token, so a missing or expired one
        // does not matter here.
        AddPublic(router.For((_, _) => default(Nothing)));

        // Checking a password is slow on purpose, and must not hold up other writers; the rule starts its own transactions.
        router.ForAnyAddress().Read(Operations.LogInWithPassword, passwords.LogIn);
        router.ForAnyAddress().Write(Operations.SignIn, Identities.SignIn);

        // These routes know their caller by the identity that Verify finds for the token, a
        // string, and not by an account number as the doors below do.
        AddSavedGames(router.For(Identities.Verify), new StorageQuota(config.AccountStorageBytes));

        // Signing in goes on working during maintenance, so that the game gets far enough to tell the player about it.
        var user = router.For((store, token) => Logins.Authorize(store, token, duringMaintenance: true));
        AddUser(user, new GameLogs(config.AccountLogBytes));

        var player = router.For((store, token) => Logins.Authorize(store, token, duringMaintenance: false));
        var rows = new Rows(config);
        // The same Rows instance goes to the ranks below.
        AddRows(player, rows);
        AddRanks(player, new Ranks(config, rows, calendar));
        AddMail(player, new WeekClosing(config, calendar));
        AddContent(player, new ChartShelf(config, packageFolder));
        AddChat(player, new ChatRooms(config.Chat, warn));
        return router;
    }

    private static void AddPublic(Router.Door<Nothing> anyone)
    {
        // The request's content is ignored, but it is still parsed before the rule runs, so a
        // malformed body is refused even here.
        anyone.Read(Operations.Hello, (_, _, _) => default);
        anyone.Read(Operations.GetServerTime, (store, _, _) => new ServerTime(store.Time.UtcDateTime));
        // Until a version has been set, the answer is "0".
        anyone.Read(Operations.GetLatestVersion, (store, _, _) => new LatestVersion(Settings.Read(store, Settings.LatestVersion) ?? "0"));
        anyone.Write(Operations.Federate, (store, _, federation) => Logins.Federate(store, federation));
        anyone.Write(Operations.LogInWithToken, (store, _, token) => Logins.WithToken(store, token));
        anyone.Write(Operations.RefreshToken, (store, _, token) => Logins.Refresh(store, token));
    }

    private static void AddSavedGames(Router.Door<string> identity, StorageQuota quota)
    {
        identity.Read(Operations.OpenSavedGame, SavedGameSlots.Open);
        identity.ReadPieces(Operations.ReadSavedGame, SavedGameSlots.Read);
        // The quota takes the commit as a callback and runs inside the transaction that Write
        // opens, so a refusal from either undoes both.
        identity.Write(Operations.CommitSavedGame, (store, owner, commit) =>
            quota.OfIdentity(store, owner, () => SavedGameSlots.Commit(store, owner, commit)));
        identity.Write(Operations.DeleteSavedGame, (store, owner, game) =>
            quota.OfIdentity(store, owner, () =>
            {
                SavedGameSlots.Delete(store, owner, game);
                return default(Nothing);
            }));
    }

    private static void AddUser(Router.Door<long> user, GameLogs logs)
    {
        user.Read(Operations.GetUserInfo, (store, account, _) => Profiles.Read(store, account));
        user.Write(Operations.CheckNickname, Profiles.CheckNickname);
        user.Write(Operations.SetNickname, Profiles.SetNickname);
        user.Write(Operations.WriteLog, logs.Write);
        user.Write(Operations.PutPushToken, Profiles.PutPushToken);
        user.Write(Operations.DeletePushToken, (store, account, _) => Profiles.DeletePushToken(store, account));
    }

    private static void AddRows(Router.Door<long> player, Rows rows)
    {
        player.ReadPieces(Operations.ReadRows, rows.Read);
        player.Write(Operations.InsertRow, rows.Insert);
        player.Write(Operations.UpdateRow, rows.Update);
        player.Write(Operations.DeleteRow, rows.Delete);
    }

    private static void AddRanks(Router.Door<long> player, Ranks ranks)
    {
        player.Write(Operations.UpdateScore, ranks.Update);
        player.Read(Operations.GetTopRanks, (store, _, query) => ranks.Top(store, query));
        player.Read(Operations.GetOwnRank, ranks.Own);
        // The rule needs neither store nor account, yet the door still authorizes the caller
        // before it runs.
        player.Read(Operations.GetRankRewards, (_, _, name) => ranks.Rewards(name));
    }

    private static void AddMail(Router.Door<long> player, WeekClosing weeks)
    {
        player.Read(Operations.ListPosts, (store, account, query) =>
        {
            // Closing comes before listing so that any posts it makes are already in this answer.
            // Read opens no transaction around the two calls.
            weeks.CloseFinishedWeeks(store);
            return Posts.List(store, account, query);
        });
        player.Write(Operations.ReceivePost, Posts.Receive);

        // A failed code is counted, and the count must stand when the redeeming is undone; the rule starts its own transactions.
        player.WithAddress().Read(Operations.RedeemCoupon, Coupons.Redeem);
    }

    private static void AddContent(Router.Door<long> player, ChartShelf charts)
    {
        player.ReadJson(Operations.GetChart, (_, _, chart) => charts.Read(chart));
        player.Read(Operations.ListNotices, (store, _, query) => Notices.List(store, query));
    }

    private static void AddChat(Router.Door<long> player, ChatRooms chat)
    {
        player.Read(Operations.GetChatStatus, (_, _, _) => chat.GetStatus());
        player.Read(Operations.ListChatChannels, chat.List);
        player.Write(Operations.JoinChat, chat.Join);
        // Listening is mostly reading, so it is not wrapped in a transaction; the rule opens a
        // short one itself when the seat needs renewing.
        player.Read(Operations.ListenToChat, ChatRooms.Listen);
        player.Write(Operations.SayInChat, chat.Say);
        player.Write(Operations.LeaveChat, (store, account, _) => ChatRooms.Leave(store, account));
    }
}
