using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Checking and setting the nickname.
public sealed partial class PermManager
{
    public const string FormerPlayerFile = DB_MORVANE_PLAYER + ".former";

    private string? nickName;

    private bool HasStoredNickname => getPlayerDataStr(PLAYER_NICK_NAME) is not ("" or "0");

    public string GetNickName() => nickName ?? "";

    /// <summary>Sets the name for this run only.</summary>
    public void SetNickName(string nname) => nickName = nname;

    /// <summary>0 for a name that is free, else the status code of the back-end's refusal.</summary>
    public int DuplicateNickNameCheck(string newNickName) =>
        Backend.Account.CheckNickname(newNickName) is { IsSuccess: false } refusal ? refusal.StatusCode : 0;

    /// <summary>Names an account that had no name. Progress kept under another name is another account's, and is wiped.</summary>
    public void UpdateNickname(string newNickName)
    {
        var answer = Backend.Account.SetNickname(newNickName);
        if (!answer.IsSuccess)
        {
            StartUI.showNotipanel(Texts.Get("FailChangeNickname"));
            Trace($"닉네임 변경 실패 - {answer}");
            return;
        }

        Trace($"new nickName : {newNickName}");
        if (HasStoredNickname && getPlayerDataStr(PLAYER_NICK_NAME) != newNickName)
            ReplaceFormerAccount();
        AdoptNickname(newNickName);

        StartUI.showNotipanel(Texts.Get("NickNameChange"));
        StartUI.closeNickNamePanel();
        StartUI.showStartButton();
    }

    private void AdoptNickname(string name)
    {
        SetNickName(name);
        if (!HasStoredNickname)
            updatePlayerDataStr(PLAYER_NICK_NAME, name);
    }

    // The name may be missing only because the back-end lost its database, and then this file is the last copy of the progress.
    private void ReplaceFormerAccount()
    {
        PlayerDB.CopyTo(Path.Combine(Runtime.Platform.PersistentFolder, FormerPlayerFile));
        resetSettings(refill: KeepSetAndVersion);
    }

    // Both are otherwise written only at start-up, and an image saved without them could never be restored.
    private void KeepSetAndVersion(DataService db)
    {
        db.SetPlayerInt(PLAYER_SERVER_SET, mLanguageSet);
        db.SetPlayerInt(PLAYER_VERSION_NO, VersionNumber(currentVersion));
    }
}
