/*
 * Checks how the account keeps its numbers and what level-ups, kills and notices do on screen.
 * Some changes reach the database at once and others in a batch about once per second of game
 * time, so tests either wait a little over a second or stop the clock to tell the two apart. Need
 * works out the experience for a level, which lets a test set the exact amount that triggers a
 * level-up.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class AccountTests : MainSceneTest
{
    [Fact]
    public void CrystalsAreWrittenAtOnceAndWhatKillsChangeWithinASecondOfGameTime()
    {
        Begin();
        // With game time stopped no batch can fall due, so whatever is saved after the wait was
        // written directly.
        Time.Scale = 0;
        Player.Step();
        (Account.Coin, Account.Crystal, Account.Expoint) = (1_234_567, 1_234_567, 77);
        Account.setPlayerDataInteger(PLAYER_ENEMY_COUNT, 4);
        Account.addPlayerDataInteger(PLAYER_ENEMY_COUNT, 1);
        Player.Wait(2);

        Assert.Equal(("1.23M", "1,234,567"), (Screen.TopBar.Coin.Text, Screen.TopBar.Crystal.Text));
        // Setting the counter wrote 4 at once, while the added 1 is still waiting. The coins are
        // waiting too, though the top bar already shows them.
        Assert.Equal((1_234_567, 4), (Player.SavedCrystals, Player.Saved.GetPlayerInt(PLAYER_ENEMY_COUNT)));
        Assert.NotEqual(1_234_567, Player.Saved.GetPlayerInt(PLAYER_COIN));

        Time.Scale = 1;
        Player.Wait(1.05);
        Assert.Equal([1_234_567, 77, 5], new[] { PLAYER_COIN, PLAYER_EXPOINT, PLAYER_ENEMY_COUNT }.Select(Player.Saved.GetPlayerInt));
    }

    [Fact]
    public void ACounterThatReturnsToItsLastBatchedValueIsStillWritten()
    {
        Begin();
        Account.setPlayerDataInteger(PLAYER_ENEMY_COUNT, 3);
        Player.Wait(1.05);

        // The last batch wrote 3. Setting writes 0 directly and adding brings the value back to 3,
        // so a batch that only compared with its own last value would see no change and leave 0 in
        // the database.
        Account.setPlayerDataInteger(PLAYER_ENEMY_COUNT, 0);
        Account.addPlayerDataInteger(PLAYER_ENEMY_COUNT, 3);
        Player.Wait(1.05);

        Assert.Equal(3, Player.Saved.GetPlayerInt(PLAYER_ENEMY_COUNT));
    }

    [Fact]
    public void AMissingKeyIsCreatedAndTheIntegerReaderTruncates()
    {
        // 4,294,967,297 does not fit an int. Its lower 32 bits are 1, which is what the integer
        // reader returns, while the long reader gives the whole value.
        Begin(saved => saved.SetPlayerInt(PLAYER_GEM1, (1L << 32) + 1));

        Assert.Equal((1, (1L << 32) + 1), (Account.getPlayerDataInteger(PLAYER_GEM1), Account.getPlayerDataLong(PLAYER_GEM1)));
        // Key 90 has no row yet; reading it returns 0 and also creates the row.
        Assert.Equal("0", Account.getPlayerDataString(90));
        Assert.NotNull(Player.Saved.GetPlayerDataByNo(90));
    }

    [Fact]
    public void SeveralLevelsPayEachInTurnAndShareOnePanelThatClosesByItself()
    {
        Begin(saved => saved.SetPlayerInt(PLAYER_LEVEL, 97));
        var (points, keys) = (Account.LevelPoint, Held(ITEM_GEMSTONE_KEY));

        // Exactly the needs of levels 97, 98 and 99 together, so three levels are gained and no
        // experience is left. Each adds five points and one key. The saved level is 100 but the
        // bar shows 101, as the shown level is one higher.
        AssertGains(0, 300, () => Account.Expoint = Need(97) + Need(98) + Need(99));

        Assert.Equal((100, 0, "101"), (Player.Saved.GetPlayerInt(PLAYER_LEVEL), Account.Expoint, Screen.TopBar.Level.Text));
        Assert.Equal((points + 15, keys + 3), (Account.LevelPoint, Held(ITEM_GEMSTONE_KEY)));
        var figures = Assert.Single(Player.FindAll<LevelUpPanel>()).Descendants().OfType<Label>().Select(label => label.Text);
        Assert.Superset(new HashSet<string> { "101", "300", "15", "3" }, figures.ToHashSet());
        Player.AssertSees("PropertyMaxUp");
        Player.AssertSees("OpenGemDungeon");

        // After 4.5 seconds the countdown reads 0 and the panel is still there; at 5.1 it has
        // closed by itself.
        Player.Wait(4.5);
        Player.AssertSees("WarnningMsg_44", 0);
        Player.Wait(0.6);
        Assert.False(Player.Sees<LevelUpPanel>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelUpLeavesAPanelThePlayerOpenedOnTopAndShowsWholeOnlyIfItClosesWithinFiveSeconds(bool closesInTime)
    {
        Begin();
        var settings = Player.OpenSettings();
        // Just enough for one level.
        Account.Expoint = Account.mNextTotalEx;
        Player.Step();

        Assert.False(Player.Sees<LevelUpPanel>());
        // The panel's five seconds run on while it is held back. Closing the settings after 4
        // seconds still brings it up, but after 5.1 its time is over and it must not appear.
        Player.Wait(closesInTime ? 4 : 5.1);
        Player.Tap(settings.Close);
        Assert.Equal(closesInTime, Player.Sees<LevelUpPanel>());
        if (closesInTime)
            Player.Tap(Player.Find<LevelUpPanel>().Confirm);
        Assert.False(Player.Sees<LevelUpPanel>());
    }

    [Fact]
    public void StoredExperienceBeyondTheNeedLevelsUpAtTheStartWithItsKeys()
    {
        Begin();
        var keys = Held(ITEM_GROWTH_KEY);
        // Lets the pending batch go first, since it could otherwise write the old experience over
        // the value put directly into the database on the next line.
        Player.Wait(1.05);
        Player.Saved.SetPlayerInt(PLAYER_EXPOINT, Need(GrownAccount.Level));

        ComeBack();

        Assert.Equal((GrownAccount.Level + 1, keys + 1), (Account.Level, Held(ITEM_GROWTH_KEY)));
    }

    [Fact]
    public void TheExperienceTextSwitchesToFiguresAndStaysSo()
    {
        Begin();
        var need = Need(GrownAccount.Level);
        // A quarter of the need reads as 25.00 %. The division drops any remainder, too little to
        // change the two decimals.
        Account.Expoint = need / 4;
        Assert.Contains("25.00 %", Player.VisibleTexts());

        Player.Tap(Screen.TopBar.Experience);
        Assert.True(Player.Sees($"{need / 4} / {need}"));
        ComeBack();
        Assert.True(Player.Sees($" / {need}"));
    }

    /// <summary>
    /// A running coin buff triples the coins and leaves the experience alone. The last case puts
    /// the buff, an event bonus of 2 and a bonus enemy together, and there both rise.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 1, 1)]
    [InlineData(60, 0, false, 3, 1)]
    [InlineData(60, 2, true, 125, 75)]
    public void AKillPaysByBuffEventAndEnemy(int coinBuff, int eventBonus, bool isBonusEnemy, int coinFactor, int experienceFactor)
    {
        Begin(saved => saved.SetPlayerInt(PLAYER_PASSIVE_GOLD, coinBuff));
        Account.updateGamePlusPassive(eventBonus);
        var experience = Account.Expoint;

        AssertGains(Stage.getStageCoin() * coinFactor, 0, () => Account.updateKillEnemy(isBonusEnemy));

        Assert.Equal(Stage.getStageExpoint() * experienceFactor, Account.Expoint - experience);
    }

    [Fact]
    public void ToastsLetTapsThroughAndGoWhilePopupsWaitEachForItsButton()
    {
        Begin();
        Account.showPopupNotiPanel("older");
        Account.showPopupNotiPanel("newer");
        for (var i = 0; i < 8; i++)
            Account.showNotipanel("passing");
        // The toasts are the last child and so lie above the popups, yet the tap that follows has
        // to reach the button below them.
        Assert.Same(MainScene.instance.Toasts, MainScene.instance.Canvas.Children[^1]);

        Player.Tap(Player.Find<NoticePopup>().Confirm);
        Assert.True(Player.Sees("passing"));
        Player.Wait(3);

        // The tap closed the newer popup. The older one still waits for its own button, while the
        // toasts have gone with time.
        Assert.Equal((true, false, false), (Player.Sees("older"), Player.Sees("newer"), Player.Sees("passing")));
    }

    /// <summary>
    /// Takes the saved level, which is one below the shown one. The cast drops any fraction, so the
    /// result is a whole amount of experience.
    /// </summary>
    private static long Need(int level)
    {
        var gameInfo = DBManager.instance.GameInfoList;
        return (long)MakeValueByLevel4(level, gameInfo[GAMEINFO_LEVELUP_INIT].AsDouble(), gameInfo[GAMEINFO_LEVELUP_INTERVAL].AsDouble());
    }
}
