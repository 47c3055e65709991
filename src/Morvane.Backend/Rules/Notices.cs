/*
 * Checks an operator's title and text and stores them as a notice, and reads stored notices back
 * with the highest id first.
 */
namespace Morvane.Backend;

/// <summary>The operator's announcements.</summary>
internal static class Notices
{
    private const int MaxListLength = 100;

    public static void Add(Store store, OperatorNotice notice) =>
        store.Execute(
            "INSERT INTO notices (title, content) VALUES (@title, @content)",
            new
            {
                title = Require.Text(notice.Title, "a title", Require.LineLength),
                content = Require.Text(notice.Content, "a notice's text", Require.ParagraphLength, minLength: 0),
            });

    /// <summary>
    /// A limit outside 1 to 100 is refused by Require.Limit before the query runs, not cut down to
    /// fit.
    /// </summary>
    public static OperatorNotice[] List(Store store, NoticeQuery query) =>
    [
        .. store.Query<OperatorNotice>(
            "SELECT title, content FROM notices ORDER BY id DESC LIMIT @limit", new { limit = Require.Limit(query.Limit, MaxListLength) }),
    ];
}
