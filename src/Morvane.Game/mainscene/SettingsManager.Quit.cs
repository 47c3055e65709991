/*
 * Shows the quit menu and leaves the game by way of a cloud save. The Quit button leads to
 * SaveAndQuit, which stops game time and the music, puts up a notice and then calls
 * onQuitApplication. There SetQuitApplication comes before SaveCloud, so the wish to quit is known
 * when the save starts.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The quit menu.
public sealed partial class SettingsManager
{
    private QuitPanel? mNewQuitPanelObj;

    public void onOpenQuitMenu()
    {
        if (mNewQuitPanelObj.Exists())
            return;

        Sfx.Click();
        mNewQuitPanelObj = Canvas.Add(new QuitPanel(new QuitPanelUI()));
        mNewQuitPanelObj.Quit.OnClick(SaveAndQuit);
        mNewQuitPanelObj.Review.OnClick(() => Runtime.Platform.OpenAddress(Pages.StorePage));
        mNewQuitPanelObj.Close.OnClick(onCloseQuitMenu);
    }

    public void onCloseQuitMenu() => mNewQuitPanelObj?.Destroy();

    /// <summary>Saves to the cloud; the game ends when that has succeeded.</summary>
    public void onQuitApplication()
    {
        PermManager.instance.SetQuitApplication();
        PermManager.instance.SaveCloud();
    }

    public void showQuitSaveNotiPanel(string msg) => Canvas.Add(new QuitSaveNotice(msg));

    private void SaveAndQuit()
    {
        Time.Scale = 0;
        // BothTracks is -1, which is no track number, so playBackground stops both tracks.
        playBackground(BothTracks, SETTING_OFF);
        showQuitSaveNotiPanel($"{Texts.Get("SavedDataQuit0")}\n{Texts.Get("SavedDataQuit1")}");
        onQuitApplication();
    }
}
