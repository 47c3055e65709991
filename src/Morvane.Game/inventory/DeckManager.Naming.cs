/*
 * Lets the player rename the current deck in a dialog. The deck number is fixed when the dialog
 * opens and travels with the Confirm handler to changeDeckName, which stores the name, closes the
 * dialog and relabels the deck's button.
 */
namespace Morvane.Game;

// Renaming a deck.
public sealed partial class DeckManager
{
    private const int LongestDeckName = 8;

    private NameDialog? mDeckNamePanel;

    public void onOpenDeckNamePanel()
    {
        // A second tap leaves the open dialog and its typed text alone.
        if (mDeckNamePanel.Exists())
            return;

        var dNo = mCurrentDeckNo;
        mDeckNamePanel = MainScene.instance.Canvas.Add(new NameDialog(LongestDeckName, new DeckNamePanelUI()));
        mDeckNamePanel.Input.Text = getDeckName(dNo);
        mDeckNamePanel.Cancel.OnClick(onCloseDeckNamePanel);
        mDeckNamePanel.Confirm.OnClick(() => changeDeckName(dNo));
    }

    private void changeDeckName(int dNo)
    {
        // An empty name, or no dialog, ends here with a message; the dialog stays open for another
        // try.
        if (mDeckNamePanel?.Input.Text is not { Length: > 0 } name)
        {
            Toast.Show(Texts.Get("WarnningMsg_81"));
            return;
        }

        mDeckData[dNo].DeckName = name;
        // Also raises mIsUpdateedDeck, so a rename counts as a deck change.
        updateDeckDataDB(mDeckData[dNo]);
        onCloseDeckNamePanel();
        updateDeckNameUI(dNo);
        Toast.Show(Texts.Get("WarnningMsg_82"));
    }

    private void onCloseDeckNamePanel() => mDeckNamePanel?.Destroy();
}
