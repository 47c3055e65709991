/*
 * Runs the chat between players of one world, from sending and receiving to limits, bans and a
 * lost channel. Players are started with "ko" because the global set has no chat. Say opens the
 * panel if needed and sends a line, and Messages reads the rows back in order, so it needs the
 * panel to be open. Lines come from a second player, a Rival or straight through AddChat.
 */
using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class ChatTests : OnlineTest
{
    [Fact]
    public void TwoPlayersTalkUnderTheNoticeAndMarkupStaysLiteral()
    {
        const string Markup = "<color=#f00>안녕</color>";
        World.Backend.Operator.PostNotice("오늘 밤 점검", "");
        var first = Grown("ko");
        first.Wait(6);
        Say(first, "하나");
        Say(first, "둘");
        // Joins after two lines were sent, so the panel can show those only if earlier messages
        // are handed to newcomers.
        var second = Grown("ko", "Briar");

        Say(first, Markup);
        second.Wait(1.2);

        Assert.Equal(("[1위]Aster : ", Markup, true), (Screen.Chat.Sender.Text, Screen.Chat.Message.Text, Screen.Chat.Message.IsLiteral));
        second.Tap(Screen.Chat);
        Assert.Equal(["하나", "둘", Markup], Messages(second));
        Assert.All(second.FindAll<ChatRow>(), row => Assert.True(row.Message.IsLiteral));
        Assert.Equal("  오늘 밤 점검", second.Find<ChatPanel>().Notice.Text);
    }

    [Fact]
    public void TheGlobalSetHasNoChat()
    {
        var player = Grown();
        // The request count shows that the chat is not merely hidden: its status is never asked
        // for either.
        Assert.Equal((false, 0), (player.Sees<ChatPreview>(), player.Link.CountOf(Operations.GetChatStatus)));
    }

    [Fact]
    public void ALongMessageIsRefusedAndARepeatedOneScolded()
    {
        var player = Grown("ko");
        // Twenty-five characters is the longest message accepted; the added "!" makes 26 and is
        // refused.
        var longest = new string('가', 25);

        Say(player, longest + "!");
        Assert.True(player.Sees(ChatManager.CHAT_MSGLENGTHEXCEED));
        for (var i = 0; i < 3; i++)
            Say(player, longest);

        // Two equal lines pass, and the third is replaced by the scolding.
        Assert.Equal([longest, longest, "도배하면 안돼요."], Messages(player));
    }

    [Fact]
    public void ABannedNameIsNeitherHeardNorAllowedToSpeak()
    {
        var player = Grown("ko");
        using var banned = new Rival(World, "Loud");
        using var spared = new Rival(World, "Spaced");
        // Entries are split at commas and not trimmed, so " Spaced" does not match the rival named
        // Spaced, who is still heard. Aster is the player's own name.
        DBManager.instance.GameInfoList[GAMEINFO_CHAT_BAN_USERS].Data = "Loud,Aster, Spaced";
        // Changing Data alone does not reach the chat; the list of names has to be read again.
        BackEndUIManager.instance.updateBanUser();

        banned.Say("first");
        spared.Say("second");
        Say(player, "third");
        player.Wait(1.2);

        Assert.Equal(["second"], Messages(player));
        player.AssertSees("WarnningMsg_88");
        // A refused line stays in the input, so the player does not lose what was typed.
        Assert.Equal("third", player.Find<ChatPanel>().Input.Text);
    }

    [Fact]
    public void ThePanelKeepsTheLastHundredLinesAndOpensOnTheNewest()
    {
        var player = Grown("ko");
        for (var line = 0; line <= 100; line++)
            BackEndUIManager.instance.AddChat(new ChatItem("Briar", $"{line}", IsRemote: true, Rank: ""));

        player.Tap(Screen.Chat);

        Assert.Equal(Enumerable.Range(1, 100).Select(line => $"{line}"), Messages(player));
        Assert.InRange(player.Find<ChatRow>().CanvasBounds.Centre.Y, 0, player.Find<ChatPanel>().Input.CanvasBounds.Y);
    }

    [Fact]
    public void ALostChannelClosesThePanelAndTheButtonJoinsAgain()
    {
        var player = Grown("ko");
        Say(player, "아직 있나요");
        player.Link.Fail(Operations.ListenToChat);
        // Listening fails to lose the channel; the status fails too, so that the tap below cannot
        // simply join again.
        player.Link.Fail(Operations.GetChatStatus);
        player.WaitUntil(() => !player.Sees<ChatPanel>(), seconds: 5);

        player.Tap(Screen.Chat);
        Assert.Equal((true, false), (player.Sees(ChatManager.CHAT_INACTIVE), player.Sees<ChatPanel>()));

        player.Link.Mend();
        player.Tap(Screen.Chat);
        // The line sent before the loss must come back after joining again.
        Assert.Equal(["아직 있나요"], Messages(player));
    }

    private static void Say(Player player, string text)
    {
        // The preview is tapped just when the panel is closed, so repeated calls keep using the
        // same open panel.
        if (!player.Sees<ChatPanel>())
            player.Tap(Screen.Chat);
        player.Type(player.Find<ChatPanel>().Input, text);
        player.Tap(player.Find<ChatPanel>().Send);
        player.Wait(0.2);
    }

    private static IEnumerable<string> Messages(Player player) => player.FindAll<ChatRow>().Select(row => row.Message.Text);
}
