/*
 * Lists the shots of the main scene and of the panels that open over it. Each shot joins a way to
 * make the player (Begin), the steps towards the picture (Open) and a pause before it is taken
 * (Settle); where Begin or Settle is left out, the defaults of Shot apply. States that must be
 * there from the start are written into the saved rows through Shot.GrownWith. The rest is reached
 * by taps on Screen's buttons, or by calls on Account and the managers' shared instances, which
 * need a running game and so belong in Open.
 */
using Morvane.Backend;
using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>The main screen and the panels of the player's account.</summary>
internal sealed class MainSceneGallery : IGallery
{
    /// <summary>
    /// The list is built anew on each read, but it holds only delegates, so reading it starts no
    /// game.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("main-loading", player => player.WaitUntil(player.Sees<LoadingCover>)) { Begin = Enter, Settle = 2 },
        new("main-screen", player => player.Wait(8)) { Begin = Shot.GrownWith(saved => saved.SetPlayerInt(PLAYER_EXPOINT, 440_000)) },
        new("main-screen-new", player => player.TakeDailyGift()) { Begin = Player.New, Settle = 8 },
        new("main-screen-busy", ShowEverything) { Begin = Shot.GrownWith(StartBuffs) },
        new("main-bonus-enemy", player => player.KillUntil(() => player.Enemies().Any(IsBonus))) { Settle = 0.7 },
        new("main-toasts", _ =>
        {
            Account.showNotipanel(Texts.Get("PassiveEnable_2"));
            Account.showNotipanel(Texts.Get("MoreTimeServer"), Theme.Bad);
        }),
        new("main-popup", _ => Account.showPopupNotiPanel(Texts.Get("InBattleOther"))),
        new("main-level-up", _ => Account.Expoint += 2_000_000),
        new("main-buffs", player => player.Tap(Screen.BuffButton))
        {
            Begin = Shot.GrownWith(saved => saved.SetPlayerInt(PLAYER_PASSIVE_EXPOINT, 900)),
        },
        new("main-calendar", _ => { }) { Begin = Shot.GrownWith(saved => saved.SetPlayerInt(PLAYER_LOGIN_DATE, 0)) },
        new("main-offline", player =>
        {
            player.Restart(away: TimeSpan.FromHours(7));
            player.Tap(Screen.OfflineButton);
            player.Wait(0.5);
        }),
        new("main-inbox", OpenFullInbox),
        new("main-inbox-empty", player => player.Tap(Screen.MailButton)) { Begin = Shot.GrownWith(TakeDailyPost) },
        new("main-coin-offer", OpenCoinOffer),
        new("main-coin-reward", _ => QuestManager.instance.getCoinAfterAds()),
        new("main-settings", player => player.Tap(player.OpenSettings().AttackSounds)),
        new("main-coupon", player => player.Tap(player.OpenSettings().Coupon)),
        new("main-coupon-refused", RedeemAfterTooManyWrongCodes),
        new("main-eco", player => player.Tap(player.OpenSettings().EcoMode)),
        new("main-quit", player => player.Back()),
        new("main-quit-saving", _ =>
            SettingsManager.instance.showQuitSaveNotiPanel($"{Texts.Get("SavedDataQuit0")}\n{Texts.Get("SavedDataQuit1")}")),
        new("main-no-network", player => player.Device.IsNetworkReachable = false) { Settle = 2 },
        new("main-deck-changed", _ =>
        {
            DeckManager.instance.mIsUpdateedDeck = true;
            Account.showDeckUpdateNotification();
        }),
    ];

    /// <summary>
    /// Goes by the role in the enemy's template. "main-bonus-enemy" keeps killing until one of the
    /// enemies present has it.
    /// </summary>
    private static bool IsBonus(Enemy enemy) => enemy.Template.Role == EnemyRole.Bonus;

    /// <summary>
    /// Asks for MainScene and returns without waiting for it, which leaves it to the shot's own
    /// step to wait until the LoadingCover is seen.
    /// </summary>
    private static Player Enter(PlayerSetup setup)
    {
        var player = Player.Grown(setup);
        player.Runtime.LoadScene(new MainScene());
        return player;
    }

    private static void StartBuffs(DataService saved)
    {
        // The buffs' keys follow one another from PLAYER_PASSIVE_GOLD on, and the loop relies on
        // that order. Each buff gets 800 less than the one before it: the full
        // MAIN_ADS_PASSIVE_TIME, then 800 less, then 1,600 less, so the times shown differ.
        for (var buff = 0; buff < ADS_PASSIVE_SIZE; buff++)
            saved.SetPlayerInt(PLAYER_PASSIVE_GOLD + buff, MAIN_ADS_PASSIVE_TIME - 800 * buff);
    }

    /// <summary>
    /// Dates the daily post one day ahead of the device's clock, so that the day's post counts as
    /// taken and the inbox opens empty.
    /// </summary>
    private static void TakeDailyPost(DataService saved) =>
        saved.SetPlayerInt(PLAYER_DAILY_POST_DATE, TimeToInt(Time.DeviceNow.AddDays(1)));

    /// <summary>
    /// The restart comes first, so that the coin timer and the gemstone run are started in the game
    /// that the picture is taken of. The 20 seconds then let the run get under way.
    /// </summary>
    private static void ShowEverything(Player player)
    {
        player.Restart(away: TimeSpan.FromHours(1));
        QuestManager.instance.showCoinAdsTimer();
        Stage.BeginDungeonRun(GEMSTONE_STAGE_CATEGORY, 0);
        player.Wait(20);
    }

    private static void RedeemAfterTooManyWrongCodes(Player player)
    {
        // The answer and the number of times it is given are both set before the coupon is sent,
        // so that the redeem below meets the refusal. One failure is enough, as one code is
        // entered.
        player.Link.Failure = WireAnswer.Failure(Status.TooManyRequests, "too many failed coupons for this account");
        player.Link.Fail(Operations.RedeemCoupon, times: 1);
        player.RedeemCoupon("SPRING");
    }

    private static void OpenFullInbox(Player player)
    {
        (string Reward, int Count)[] posts = [("Reward_1", 2_500_000), ("Item_1", 30), ("Item_20", 3)];
        // The reward's name serves twice, as the text key of the post's title and as the gift
        // itself: "Item_1" titles a post that brings 30 of Item_1.
        foreach (var (reward, count) in posts)
            player.World.Backend.Operator.SendPost(new PostDraft(Texts.Get(reward), "", [new Gift(reward, count)]));
        // The posts were added on the backend's side, so the game loads its list again before the
        // inbox is opened.
        PermManager.instance.loadPostList();
        player.Tap(Screen.MailButton);
    }

    /// <summary>
    /// Calls up the offer directly instead of waiting for play to bring it, and only then taps its
    /// button.
    /// </summary>
    private static void OpenCoinOffer(Player player)
    {
        QuestManager.instance.showCoinAdsTimer();
        player.Tap(Screen.CoinOfferButton);
    }
}
