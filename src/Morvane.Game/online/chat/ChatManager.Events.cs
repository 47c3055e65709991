/*
 * Turns what the chat client reports into chat lines, log entries and the closing of the panel.
 * ChatHandlers subscribes when the component starts on the Korean set, and RemoveHandlers takes
 * the same four events off when it is destroyed, so an event added to one belongs in the other
 * too.
 */
using Morvane.Services;

namespace Morvane.Game;

// What the chat client reports.
public sealed partial class ChatManager
{
    private const string infoText = "안내";
    private const string RepeatWarning = "도배하면 안돼요.";

    private static void OnChat(ChatMessage message)
    {
        PermManager.instance.Trace($"OnChat {Time.DeviceNow.TimeOfDay}, {message.Text}");
        // A refused message appears as a notice line with the reason; outcomes other than these
        // two reach only the trace.
        if (message.Outcome == ChatOutcome.Success)
            AddLine(message.Nickname, message.Text, message.IsRemote);
        else if (message.Outcome == ChatOutcome.Banned)
            Panels.AddChat(new ChatItem(infoText, message.Reason, IsRemote: false, Rank: ""));
    }

    private static void OnRecentChatLogs(IReadOnlyList<ChatLine> newestFirst)
    {
        PermManager.instance.Trace($"최신 로그 개수 : {newestFirst.Count}");
        // Lines are added one at a time, so the oldest must go first: c, b, a is added as a, b, c.
        foreach (var line in newestFirst.Reverse())
            AddLine(line.Nickname, line.Text, line.IsRemote);
    }

    private static void OnException(Exception fault) => Log.Error($"{fault}");

    private static void AddLine(string nickname, string text, bool isRemote) =>
        Panels.AddChat(new ChatItem(nickname, text, isRemote, PermManager.instance.GetUserRankIfExist(nickname)));

    private void ChatHandlers()
    {
        Client.FilterCharacter = '*';
        Client.RepeatMessage = RepeatWarning;
        Client.Left += OnLeaveChannel;
        Client.MessageReceived += OnChat;
        Client.RecentLinesReceived += OnRecentChatLogs;
        Client.Faulted += OnException;
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so this also suits a component whose
    /// start skipped ChatHandlers.
    /// </summary>
    private void RemoveHandlers()
    {
        Client.Left -= OnLeaveChannel;
        Client.MessageReceived -= OnChat;
        Client.RecentLinesReceived -= OnRecentChatLogs;
        Client.Faulted -= OnException;
    }

    private void OnLeaveChannel(ChatOutcome outcome)
    {
        PermManager.instance.Trace($"OnLeaveChannel {outcome}");
        if (outcome != ChatOutcome.Success)
            CloseChatUI();
    }
}
