/*
 * Shows chat lines in a panel that starts hidden and in the main scene's preview, and drops those
 * from banned nicknames. The buttons and the input box lead to ChatManager, which connects and
 * sends; what the channel sends back arrives through AddChat. BindChat has to run before the
 * controls respond.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The chat panel.
public sealed partial class BackEndUIManager
{
    private const int LIMIT_NUM_CHAT = 100;

    private readonly ChatPanel chatUI = new ChatPanel().Hidden();
    private string[]? mBenUsers;

    private static ChatPreview Preview => MainScene.instance.Screen.Chat;

    public void ShowChatUI()
    {
        ShowUI(chatUI);
        chatUI.ShowNewest();
    }

    public void CloseChatUI() => CloseUI(chatUI);

    public bool IsChatShowUI() => chatUI.Active;

    public void SetChatNotice(string text) => chatUI.Notice.Text = text;

    public void AddChat(ChatItem line)
    {
        if (isBanUser(line.Nickname))
            return;

        CheckNumOfChat();
        chatUI.AddLine(line);
        Preview.Show(line);
    }

    public void ClearChat() => chatUI.Lines.DestroyChildren();

    /// <summary>
    /// Reads the list on first use and then keeps it, so later changes to the game info count only
    /// after updateBanUser.
    /// </summary>
    public bool isBanUser(string nickname) => (mBenUsers ??= ReadBanList()).Contains(nickname);

    public void updateBanUser() => mBenUsers = ReadBanList();

    public void SendChatMsgToChannel()
    {
        if (chatUI.Input.Text.Length == 0)
            return;

        if (isBanUser(Online.GetNickName()))
        {
            Toast.Show(Texts.Get("WarnningMsg_88"));
            return;
        }

        ChatManager.instance.ChatToChannel(chatUI.Input.Text);
        chatUI.Input.Text = "";
    }

    /// <summary>
    /// Without the row nobody is banned. Names are split at commas and not trimmed: "a, b" gives
    /// "a" and " b".
    /// </summary>
    private static string[] ReadBanList() =>
        DBManager.instance.GameInfoList.GetValueOrDefault(GAMEINFO_CHAT_BAN_USERS)?.Data.Split(',') ?? [];

    private void BindChat()
    {
        Preview.OnClick(() => ChatManager.instance.OpenChatUI());
        chatUI.Close.OnClick(() => ChatManager.instance.CloseChatUI());
        chatUI.Send.OnClick(SendChatMsgToChannel);
        chatUI.Input.Submitted += SendChatMsgToChannel;
    }

    /// <summary>
    /// Runs before the new line is added: at 100 lines the first is destroyed, so the count returns
    /// to 100.
    /// </summary>
    private void CheckNumOfChat()
    {
        if (chatUI.Lines.Children.Count >= LIMIT_NUM_CHAT)
            chatUI.Lines.Children[0].Destroy();
    }
}
