/*
 * Tests the chat: who hears a line, how it is filtered, when it counts as a repeat and how a seat
 * is given up. JoinChat puts a player into the first channel and returns a list that grows as
 * messages arrive. HearUntil then polls that player's device, moving the clock along, until the
 * list or another condition is as expected. Each device has to be polled for itself, so a test
 * with two players waits for them separately.
 */
namespace Morvane.Backend.Tests;

// Channels and their seats.
public abstract partial class Contract
{
    [Fact]
    public void PlayersInAChannelHearEachOtherAndThemselves()
    {
        var (ann, bob) = (NewPlayer("Ann"), NewPlayer("Bob"));
        Assert.True(ann.Backend.Chat.GetStatus().Value.IsOpen);
        var annHeard = JoinChat(ann);
        ann.Backend.Chat.Send("first");
        ann.Backend.Chat.Send("oh SHIT");
        HearUntil(ann, () => annHeard.Count == 2);

        IReadOnlyList<ChatLine> recent = [];
        // The handler must be in place before Bob joins, as the recent lines are from before his
        // arrival.
        bob.Backend.Chat.RecentLinesReceived += lines => recent = lines;
        var bobHeard = JoinChat(bob);
        bob.Backend.Chat.Send("안녕");
        HearUntil(bob, () => bobHeard.Count == 1);
        HearUntil(ann, () => annHeard.Count == 3);

        // Recent lines come newest first and already filtered.
        Assert.Equal(["oh ****", "first"], recent.Select(line => line.Text));
        Assert.Equal(new ChatMessage(ChatOutcome.Success, "Bob", "안녕", IsRemote: false), bobHeard[0]);
        // The same line is local for its speaker and remote for others.
        Assert.Equal(new ChatMessage(ChatOutcome.Success, "Bob", "안녕", IsRemote: true), annHeard[2]);
    }

    /// <summary>
    /// Matching looks through letter case, width, styled letters and invisible characters, but the
    /// rest of the line stays as typed. One star stands for each visible character: an invisible
    /// one inside the word adds none, and a styled letter adds one although it takes two UTF-16
    /// units.
    /// </summary>
    [Theory]
    [InlineData("oh SHIT", "oh ****")]
    [InlineData("sh\u200Bit", "****")]
    [InlineData("ｓｈｉｔ happens", "**** happens")]
    [InlineData("s\u200Eh\u202Eit", "****")]
    [InlineData("씨\u200D발 ㅋㅋ", "** ㅋㅋ")]
    [InlineData("Ｆ\u00ADuck ｍｅ", "**** ｍｅ")]
    [InlineData("병\u3164신", "**")]
    [InlineData("ㅆㅣ발", "***")]
    [InlineData("𝐟𝐮𝐜𝐤", "****")]
    [InlineData("shiitake", "shiitake")]
    [InlineData("a\u200Bb", "a\u200Bb")]
    [InlineData("shi\u0163 café", "shi\u0163 café")]
    public void AFilteredWordIsHiddenHoweverItIsWritten(string said, string heard)
    {
        var ann = NewPlayer("Ann");
        var lines = JoinChat(ann);
        ann.Backend.Chat.Send(said);
        HearUntil(ann, () => lines.Count == 1);
        Assert.Equal(heard, lines[0].Text);
    }

    [Fact]
    public void RepeatingALineIsRefusedWithTheGamesOwnWords()
    {
        var ann = NewPlayer("Ann");
        var heard = JoinChat(ann);
        ann.Backend.Chat.RepeatMessage = "Enough.";
        for (var i = 0; i < 3; i++)
            ann.Backend.Chat.Send("buy gold");

        // A refusal arrives through the same handler as a heard line, so three sent lines give
        // three messages: two heard and one banned.
        HearUntil(ann, () => heard.Count == 3);
        Assert.Equal("Enough.", Assert.Single(heard, message => message.Outcome == ChatOutcome.Banned).Reason);
    }

    /// <summary>
    /// Lines are compared as they read, without regard to invisible characters, width or case.
    /// Punctuation does count, so the last case has three different lines.
    /// </summary>
    [Theory]
    [InlineData("buy gold", "buy\u200B gold", "b\u2060uy gold\u200D", true)]
    [InlineData("buy gold", "ｂｕｙ ｇｏｌｄ", "buy gold", true)]
    [InlineData("buy gold", "BUY GOLD", "Buy Gold", true)]
    [InlineData("oh shit", "oh ｓｈｉｔ\u200B", "oh sh\u200Bit\u2060", true)]
    [InlineData("금 팔아요", "금\u200B 팔아요", "금 팔아요\uFEFF", true)]
    [InlineData("buy gold", "buy gold!", "buy gold?", false)]
    public void ALineThatReadsAsTheLastIsARepeat(string first, string second, string third, bool isRepeat)
    {
        var ann = NewPlayer("Ann");
        var heard = JoinChat(ann);
        foreach (var line in new[] { first, second, third })
            ann.Backend.Chat.Send(line);

        HearUntil(ann, () => heard.Count == 3);
        // Even when all three read alike, just one is banned, so saying a thing twice is allowed.
        Assert.Equal(isRepeat ? 1 : 0, heard.Count(message => message.Outcome == ChatOutcome.Banned));
    }

    [Fact]
    public void ASeatIsFreedByLeavingOrBySilence()
    {
        var (ann, bob, cy) = (NewPlayer("Ann"), NewPlayer("Bob"), NewPlayer("Cy").Backend.Chat);
        JoinChat(ann);
        JoinChat(bob);
        int Joined() => cy.GetChannels(Ids.ChatGroup).Value[0].JoinedUserCount;
        // Ann and Bob fill the channel, so Cy finds no seat.
        Fails(Status.Conflict, cy.Join(Ids.ChatGroup, Config.Chat.Channels[0]));

        // The handler is set before leaving, so the outcome cannot be missed.
        Assert.Equal(ChatOutcome.Success, ann.Await<ChatOutcome>(done =>
        {
            ann.Backend.Chat.Left += done;
            ann.Backend.Chat.Leave();
        }));
        Assert.Equal(1, Joined());
        // Bob stays silent for three minutes and loses his seat without leaving; the count alone
        // shows it.
        Clock.Now += TimeSpan.FromMinutes(3);
        Assert.Equal(0, Joined());
    }

    [Fact]
    public void ALostLinkEndsTheStay()
    {
        var link = new FaultyLink(Links[0]);
        var ann = DeviceOn(link).LogIn("Ann");
        JoinChat(ann);
        ChatOutcome? left = null;
        ann.Backend.Chat.Left += outcome => left = outcome;

        link.IsDown = true;
        // Polling over the dead link is what makes the client notice the loss.
        HearUntil(ann, () => left is not null);
        Assert.Equal(ChatOutcome.Disconnected, left);
        Assert.False(ann.Backend.Chat.IsConnected);
    }

    private static List<ChatMessage> JoinChat(Device player)
    {
        var heard = new List<ChatMessage>();
        var chat = player.Backend.Chat;
        // Listening starts before the join, so no early message is lost.
        chat.MessageReceived += heard.Add;
        var channel = chat.GetChannels(Ids.ChatGroup).Value[0];
        Succeeds(chat.Join(channel.Group, channel.Id));
        return heard;
    }

    private void HearUntil(Device player, Func<bool> isDone) => player.PollUntil(() =>
    {
        // Each look moves the clock ten milliseconds, so a hundred looks make a second for
        // whatever is timed by it.
        Clock.Now += TimeSpan.FromMilliseconds(10);
        return isDone();
    });
}
