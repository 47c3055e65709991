using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Toasts and popups.
public sealed partial class MainGameManager
{
    private NoticePopup? mCommonPopupNoti;

    /// <summary>Shows a line that goes away by itself.</summary>
    public void showNotipanel(string msg) => showNotipanel(msg, Color.White);

    public void showNotipanel(string msg, Color color) => MainScene.instance.Toasts.Show(msg, color);

    /// <summary>Shows a message that stays until the player confirms it.</summary>
    public void showPopupNotiPanel(string msg)
    {
        Sfx.Play(EFFECT_NOTIFICATION);
        mCommonPopupNoti = Canvas.Add(new NoticePopup(msg));
        mCommonPopupNoti.Confirm.OnClick(mCommonPopupNoti.Destroy);
    }

    /// <summary>Closes the popup shown last.</summary>
    public void closePopupNotiPanel() => mCommonPopupNoti?.Destroy();
}
