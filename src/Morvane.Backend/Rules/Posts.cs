/*
 * Stores mail for one account or for everybody, lists what an account has yet to claim, and hands
 * over a post's gifts once per account. Claiming adds a row to post_receipts and leaves the post
 * itself unchanged, so one shared post can serve many accounts, and List leaves out those with a
 * receipt.
 */
namespace Morvane.Backend;

/// <summary>Mail. A receipt's key is the post and the account, so the database itself refuses a second claim.</summary>
internal static class Posts
{
    private const int MaxListLength = 100;

    private const string AddressedToAccount = "kind = @kind AND (account_id = @account OR account_id IS NULL) AND expires_at > @Now";

    /// <summary>Without an account the post is for everybody, players who join before it expires included.</summary>
    public static void Add(Store store, PostKind kind, long? account, PostDraft post) =>
        store.Execute(
            """
            INSERT INTO posts (kind, account_id, title, content, author, gifts, expires_at)
            VALUES (@kind, @account, @title, @content, @Author, @gifts, @expiry)
            """,
            new
            {
                kind = (long)kind,
                account,
                title = Require.Text(post.Title, "a title", Require.LineLength),
                content = Require.Text(post.Content, "a post's text", Require.ParagraphLength, minLength: 0),
                post.Author,
                gifts = WireJson.Write(post.Gifts),
                expiry = store.After(post.Life),
            });

    public static Post[] List(Store store, long account, PostQuery query)
    {
        var waiting = store.Query<(long Id, string Title, string Content, string? Author, long Expiry, byte[] Gifts)>(
            $"""
            SELECT id, title, content, author, expires_at, gifts FROM posts
            WHERE {AddressedToAccount} AND NOT EXISTS (SELECT 1 FROM post_receipts r WHERE r.post_id = posts.id AND r.account_id = @account)
            ORDER BY id DESC LIMIT @limit
            """,
            new { kind = (long)query.Kind, account, store.Now, limit = Require.Limit(query.Limit, MaxListLength) });
        return
        [
            .. waiting.Select(post =>
                new Post($"{post.Id}", post.Title, post.Content, post.Author, Store.ToUtc(post.Expiry), WireJson.Read<Gift[]>(post.Gifts))),
        ];
    }

    public static Gift[] Receive(Store store, long account, PostAddress post)
    {
        var key = new { id = Require.Id(post.Id, "post"), kind = (long)post.Kind, account, store.Now };
        // A post that is absent, expired, of another kind or for another account gives null here,
        // and the same refusal for each.
        var gifts = store.First<byte[]>($"SELECT gifts FROM posts WHERE id = @id AND {AddressedToAccount}", key)
            ?? throw new RefusalException(Status.NotFound, "no such post");
        // The insert itself decides the claim: if the receipt exists it adds 0 rows and the check
        // below refuses, so two claims at the same moment cannot both get the gifts.
        var added = store.Execute("INSERT INTO post_receipts (post_id, account_id) VALUES (@id, @account) ON CONFLICT DO NOTHING", key);
        Require.That(added == 1, Status.Conflict, "the post has been received");
        return WireJson.Read<Gift[]>(gifts);
    }
}
