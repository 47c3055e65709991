/*
 * Lists the shots of the start scene, the error menus, the ranks and the chat. Shots of a first
 * start begin with Player.Launch, while those of a returning player begin on the grown account and
 * go back to the start scene through Return. Ranks and chat need other people, so FillRanks and
 * Converse create Rival objects in the player's world, which score and speak there. FillRanks has
 * to run before the rank panel is opened, and Converse calls it too before anyone speaks.
 */
using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>The start scene, the error menus, the ranks and the chat.</summary>
internal sealed class OnlineGallery : IGallery
{
    /// <summary>
    /// The order matters: a name's index is the place from which FillRanks works out its scores, so
    /// the first name leads.
    /// </summary>
    private static readonly string[] Rivals = ["Briar", "별빛궁수", "Corvin77", "WWWWWWWW", "Dahlia", "슬라임킹", "Elm", "Fenwick", "Gale"];

    public IEnumerable<Shot> Shots =>
    [
        new("online-title", player => Return(player).SignIn()) { Settle = 2.2 },
        new("online-loading", player => Return(player).PressStart()) { Settle = 0.3 },
        new("online-agreement", player => player.Tap(Agreement(player).Privacy.Box)) { Begin = Player.Launch },
        new("online-privacy", player => player.Tap(Agreement(player).Privacy.View)) { Begin = Player.Launch },
        new("online-terms", player => player.Tap(Agreement(player).Terms.View)) { Begin = Player.Launch },
        new("online-sign-in", AgreeToAll) { Begin = Player.Launch },
        new("online-nickname", CheckNickname) { Begin = Player.Launch },
        new("online-update", ShowUpdate) { Begin = Player.Launch },
        new("online-quit", player =>
        {
            Return(player).SignIn();
            player.Back();
        }),
        new("online-offline", player => player.Link.IsDown = true) { Begin = Player.Launch },
        new("online-conflict", ShowConflict),
        .. Enumerable.Range(LOGIN_ERROR_NETWORK, LOGIN_ERROR_SERVER + 1)
            .Select(menu => new Shot($"online-error-{menu}", player => ShowError(player, menu))),
        new("online-ranks-empty", player => player.Tap(Screen.RankButton)),
        new("online-ranks", OpenRanks),
        new("online-ranks-weekly", player =>
        {
            OpenRanks(player);
            player.Tap(player.Find<RankPanel>().Mode);
        }),
        new("online-rank-rewards", _ => BackEndUIManager.instance.ShowWeekRewardUI()),
        new("online-dungeon-keys", _ => BackEndUIManager.instance.openDungeonKeyInfoPanel()),
        new("online-chat-preview", Converse) { Begin = Korean },
        new("online-chat", player =>
        {
            Converse(player);
            player.Tap(Screen.Chat);
        })
        { Begin = Korean },
    ];

    /// <summary>
    /// Replaces the setup's language with Korean, whichever it was, to match the Korean lines that
    /// Converse sends.
    /// </summary>
    private static Player Korean(PlayerSetup setup) => Player.Grown(setup with { Language = "ko" });

    /// <summary>
    /// Returns the same player after the relaunch, so that the next step can be chained to it.
    /// </summary>
    private static Player Return(Player player)
    {
        player.Relaunch();
        return player;
    }

    /// <summary>
    /// Runs one step before looking for the panel. AgreeToAll calls this for each of its taps, so a
    /// step also passes between ticking the boxes and pressing Start.
    /// </summary>
    private static AgreementPanel Agreement(Player player)
    {
        player.Step();
        return player.Find<AgreementPanel>();
    }

    private static void AgreeToAll(Player player)
    {
        player.Tap(Agreement(player).AgreeToAll);
        player.Tap(Agreement(player).Start);
    }

    /// <summary>
    /// Enters the nickname from the player's own setup and stops after Check, so that the picture
    /// shows the panel with the answer to the check.
    /// </summary>
    private static void CheckNickname(Player player)
    {
        var panel = player.SignIn().Nickname;
        player.Type(panel.Field, player.Setup.Nickname);
        player.Tap(panel.Check);
    }

    // Only the Korean server set compares versions, so the panel is opened by hand to be seen in every language.
    private static void ShowUpdate(Player player)
    {
        Agreement(player).Active = false;
        StartUIManager.instance.onOpenUpdateVersionPenel();
    }

    /// <summary>
    /// The saved offline time is overwritten between the relaunch and the press of Start, because
    /// it is that start which has to meet the changed value.
    /// </summary>
    private static void ShowConflict(Player player)
    {
        Return(player).Saved.SetPlayerText(PLAYER_OFFLINE_TIME, "0");
        player.PressStart();
    }

    // A menu stops time, so the main screen is first given a moment to slide in.
    private static void ShowError(Player player, int menu)
    {
        player.Wait(1);
        PermManager.instance.onOpenErrorMenu(menu);
    }

    private static void FillRanks(Player player)
    {
        // Each rival is disposed at the end of its pass, before the next one is created.
        foreach (var (place, name) in Rivals.Index())
        {
            using var rival = new Rival(player.World, name);
            // Both scores fall with the place. Place 0 gets stage 212 and 1,840,250 points, place
            // 1 gets 193 and 920,125, and place 8 gets 60 and 204,472, as the division drops the
            // remainder.
            rival.Score(stage: 212 - place * 19, weekly: 1_840_250 / (place + 1));
        }

        // Goes on only once the player's link has counted a score update, so that the weekly score
        // below follows it.
        player.WaitUntil(() => player.Link.CountOf(Operations.UpdateScore) > 0);
        // The player's 702,400 falls between the second rival's 920,125 and the third's 613,416,
        // which puts the player's own row among the rivals.
        PermManager.instance.UpdateWeekScore2(score: 702_400, TimeToInt(player.Device.Clock.Now), GrownAccount.Level);
        player.Wait(0.1);
        // The lists are fetched last, after a short wait for the score to be taken in, and the
        // second wait gives their answers time to arrive.
        PermManager.instance.GetRankTop50ByUuid();
        PermManager.instance.GetWeekRankTop50ByUuid();
        player.Wait(0.1);
    }

    private static void OpenRanks(Player player)
    {
        FillRanks(player);
        player.Tap(Screen.RankButton);
    }

    private static void Converse(Player player)
    {
        FillRanks(player);
        // Both speakers live until the method ends, so they are still there during the last wait,
        // but are gone before "online-chat" taps the chat open.
        using var first = new Rival(player.World, "새내기");
        using var second = new Rival(player.World, "불꽃마법사");
        first.Say("안녕하세요! 오늘 시작했어요");
        second.Say("환영합니다~ 출석 보상부터 받으세요");
        first.Say("40 스테이지 보스가 너무 세요");
        // This line goes through the game's own ChatManager, so it is the player who speaks
        // between the two rivals.
        ChatManager.instance.ChatToChannel("물 속성 영웅으로 덱을 바꿔 보세요");
        second.Say("강화 던전 이번 주 1위 점수 보셨어요? 대단해요");
        first.Say("깼어요! 고맙습니다 :)");
        player.Wait(1.5);
    }
}
