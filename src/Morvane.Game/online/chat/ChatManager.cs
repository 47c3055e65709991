using System.Text;
using Morvane.Services;

namespace Morvane.Game;

/// <summary>The connection to the group chat. Only the Korean server set has one, so its own messages are Korean.</summary>
public sealed partial class ChatManager : Component
{
    public const string CHAT_INACTIVE = "채팅서버에 접속할 수 없습니다. 잠시 후 다시 시도해주세요.";
    public const string CHAT_MSGLENGTHEXCEED = "입력 제한 글자수를 초과하였습니다.";

    /// <summary>In bytes of UTF-16.</summary>
    private const int maxLength = 50;

    private ChatChannel[] channelList = [];

    /// <summary>Whether the chat server was open when last asked.</summary>
    private bool chatStatus;

    public static ChatManager instance => Live<ChatManager>();

    private static ChatClient Client => MorvaneGame.Services.Backend.Chat;
    private static string groupName => MorvaneGame.Services.Config.ChatGroup;
    private static BackEndUIManager Panels => BackEndUIManager.instance;

    /// <summary>Shows or hides the panel, connecting again first if the channel was lost.</summary>
    public void OpenChatUI()
    {
        if (!Client.IsConnected)
        {
            Panels.ClearChat();
            if (!Connect())
                return;
        }

        if (Panels.IsChatShowUI())
            Panels.CloseChatUI();
        else
            Panels.ShowChatUI();
    }

    public void CloseChatUI()
    {
        Log.Info("Close Chat UI");
        Panels.CloseChatUI();
    }

    /// <summary>Sends a message. It is shown when it comes back from the channel.</summary>
    public void ChatToChannel(string message)
    {
        if (!chatStatus)
            return;

        if (GetStringLength(message) > maxLength)
            Toast.Show(CHAT_MSGLENGTHEXCEED);
        else if (message.Length > 0)
            Client.Send(message);
    }

    /// <summary>Connects, if the chat server is open, without showing the panel.</summary>
    public void EnterChatServerInUserInfo() => Connect();

    protected override void OnStart()
    {
        if (!GameValues.IsKoreanSet)
        {
            MainScene.instance.Screen.Chat.Active = false;
            return;
        }

        ChatHandlers();
        if (!Client.IsConnected)
            EnterChatServerInUserInfo();
        setInitNoticeText();
    }

    protected override void OnUpdate()
    {
        if (chatStatus)
            Client.Poll();
    }

    protected override void OnDestroy()
    {
        RemoveHandlers();
        LeaveChatServer();
    }

    private static int GetStringLength(string text) => Encoding.Unicode.GetByteCount(text);

    private static void JoinChannel(ChatChannel channel) => Client.Join(channel.Group, channel.Id);

    private static void setInitNoticeText() =>
        Panels.SetChatNotice(PermManager.instance.mNoticeList is [var first, ..] ? $"  {first.title}" : "");

    private bool Connect()
    {
        if (GetChatStatus() && EnterChatServer())
            return true;

        Log.Info("Fail To Enter Chat Server");
        return false;
    }

    private bool GetChatStatus()
    {
        var answer = Client.GetStatus();
        chatStatus = answer.TryGet(out var status) && status.IsOpen;
        Log.Info(answer.IsSuccess ? $"chatStatus - {chatStatus}" : $"Fail To Connect Chat Server - {answer}");
        if (!chatStatus)
            Toast.Show(CHAT_INACTIVE);
        return chatStatus;
    }

    /// <summary>Joins the first channel with a free seat. True also when all are full.</summary>
    private bool EnterChatServer()
    {
        if (!GetChannelList())
            return false;

        if (Array.Find(channelList, channel => channel.JoinedUserCount < channel.MaxUserCount) is { } free)
            JoinChannel(free);
        return true;
    }

    private bool GetChannelList()
    {
        var answer = Client.GetChannels(groupName);
        channelList = answer.TryGet(out var channels) ? channels : [];
        if (answer.IsSuccess)
            return true;

        Log.Info(CHAT_INACTIVE);
        Log.Info($"Fail To Get Chat Channel - {answer}");
        chatStatus = false;
        return false;
    }

    private void LeaveChatServer()
    {
        if (!chatStatus)
            return;

        Log.Info("LeaveChatServer");
        Client.Leave();
        chatStatus = false;
    }
}
