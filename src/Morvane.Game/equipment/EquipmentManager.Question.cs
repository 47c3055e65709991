namespace Morvane.Game;

// The yes-or-no question before a step that cannot be undone.
public abstract partial class EquipmentManager<TInfo, TPiece, TGain>
{
    private QuestionDialog? mNotificationPanel;

    public void onCloseNotiPanel()
    {
        mNotificationPanel?.Destroy();
        mNotificationPanel = null;
    }

    /// <summary>Asks before levels are turned back into stones. One question is open at a time.</summary>
    private void Ask(string message, Action agreed)
    {
        if (mNotificationPanel is not null)
            return;

        mNotificationPanel = MainScene.instance.Canvas.Add(new QuestionDialog(message));
        mNotificationPanel.No.SetClick(onCloseNotiPanel);
        mNotificationPanel.Yes.SetClick(() =>
        {
            onCloseNotiPanel();
            agreed();
        });
    }
}
