/*
 * Runs the collection book, which lists a type's chart entries and pays crystals once for a newly
 * discovered one. OpenBook makes the panel if need be and fills a tab, SelectEntry shows an entry
 * and arms its claim button, and Claim pays and refreshes the view. The panel lives in mBook until
 * CloseBook, while waiting rewards are the non-zero Gain values in mGains.
 */
namespace Morvane.Game;

// The collection book's panel, and its rewards.
public abstract partial class EquipmentManager<TInfo, TPiece, TGain>
{
    private const int CrystalsPerGrade = 100;

    /// <summary>
    /// Null while the book is closed; OpenBook relies on this to tell whether to create a panel.
    /// </summary>
    private CollectionBook? mBook;

    /// <summary>Opens the book on a type, or turns the open book to it.</summary>
    protected void OpenBook(int type)
    {
        var book = mBook ??= CreateBook();
        var infos = Chart.Values.Where(info => info.Type == type).ToList();
        var entries = book.ShowTab(type, Texts.Compound(kind.TypeName(type), Texts.Get("AllBook")), infos.Count);
        ShowWaitingTabs(book);
        foreach (var (entry, info) in entries.Zip(infos))
        {
            // Entries and infos are paired by position. The gain is null for a number that was
            // never owned.
            entry.Show(info, mGains.GetValueOrDefault(info.ChartNo));
            entry.Button.SetClick(() => SelectEntry(book, entry, info));
            if (book.Selected is null)
                SelectEntry(book, entry, info);
        }
    }

    /// <summary>
    /// Grades start at 0, hence the plus one: grade 0 pays 100 and grade 6 pays 700.
    /// </summary>
    private static int RewardOf(TInfo info) => (info.Grade + 1) * CrystalsPerGrade;

    private CollectionBook CreateBook()
    {
        var book = MainScene.instance.Canvas.Add(new CollectionBook([.. Enumerable.Range(0, kind.TypeCount).Select(kind.TypeName)]));
        book.Close.SetClick(CloseBook);
        foreach (var (type, tab) in book.Tabs.Index())
            tab.Button.SetClick(() => OpenBook(type));
        return book;
    }

    private void CloseBook()
    {
        mBook?.Destroy();
        mBook = null;
        // Claims made in the book may have used up the last reward, so the dot is worked out
        // afresh.
        DetailPanel.BookDot.Active = IsRewardWaiting(None);
    }

    private void ShowWaitingTabs(CollectionBook book)
    {
        foreach (var (type, tab) in book.Tabs.Index())
            tab.Dot.Active = IsRewardWaiting(type);
    }

    private void SelectEntry(CollectionBook book, BookEntry entry, TInfo info)
    {
        var gain = mGains.GetValueOrDefault(info.ChartNo);
        book.Selected = entry;
        book.Page.Show(info, gain, CurveOf(info.ChartNo), RewardOf(info));
        // Must come before the check below: an entry without a reward sets no handler, and the
        // button would otherwise still claim for the entry shown before.
        book.Page.Claim.ClearHandlers(PointerEvent.Click);
        if (gain is { Gain: not 0 })
            book.Page.Claim.SetClick(() => Claim(book, entry, info, gain));
    }

    private void Claim(CollectionBook book, BookEntry entry, TInfo info, TGain gain)
    {
        var reward = RewardOf(info);
        // Clearing the reward and paying it share a transaction, so that the two are stored
        // together.
        mPlayerDB.RunInTransaction(() =>
        {
            gain.Gain = 0;
            mPlayerDB.Update(gain);
            MainGameManager.instance.Crystal += reward;
        });

        Toast.Show($"{Texts.Get("Reward_0")} {reward}{Texts.Get("GetCount")}");
        // Gain is now 0, so selecting again leaves the button without a handler and the reward
        // can't be taken twice.
        SelectEntry(book, entry.Show(info, gain), info);
        ShowWaitingTabs(book);
        book.Page.Motion.Cheer();
    }
}
