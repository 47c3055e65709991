using System.Data.Common;

namespace Morvane.Backend;

/// <summary>What an account says about itself: its nickname and its push token.</summary>
internal static class Profiles
{
    private const string Taken = "the nickname is taken";

    public static UserInfo Read(Store store, long account) =>
        new(store.First<string>("SELECT nickname FROM accounts WHERE id = @account", new { account }));

    /// <summary>The account that bears a nickname. Case does not count, so that nobody can pass for somebody else by it.</summary>
    public static long? Find(Store store, string nickname) =>
        store.First<long?>(
            "SELECT id FROM accounts WHERE nickname_key = @key",
            new { key = KeyOf(Require.Text(nickname, "a nickname", Require.NameLength)) });

    public static void CheckNickname(Store store, long account, NicknameChoice choice) =>
        Require.That((Find(store, Allowed(choice.Nickname)) ?? account) == account, Status.Conflict, Taken);

    public static void SetNickname(Store store, long account, NicknameChoice choice)
    {
        try
        {
            store.Execute(
                "UPDATE accounts SET nickname = @nickname, nickname_key = @key WHERE id = @account",
                new { account, nickname = Allowed(choice.Nickname), key = KeyOf(choice.Nickname) });
        }
        catch (DbException fault) when (store.Database.IsDuplicateKey(fault))
        {
            throw new RefusalException(Status.Conflict, Taken);
        }
    }

    public static void PutPushToken(Store store, long account, IssuedToken push) =>
        store.Execute(
            "UPDATE accounts SET push_token = @token WHERE id = @account",
            new { account, token = Require.Text(push.Token, "a push token", Require.LineLength) });

    public static void DeletePushToken(Store store, long account) =>
        store.Execute("UPDATE accounts SET push_token = NULL WHERE id = @account", new { account });

    // Only a new choice is held to the rule, so an account named before it can still be found.
    private static string Allowed(string nickname)
    {
        Require.That(
            Nicknames.IsAllowed(nickname),
            Status.BadRequest,
            $"a nickname is {Nicknames.ShortestLength} to {Nicknames.LongestLength} of 0-9, a-z, A-Z and Hangul syllables");
        return nickname;
    }

    private static string KeyOf(string nickname) => nickname.ToLowerInvariant();
}
