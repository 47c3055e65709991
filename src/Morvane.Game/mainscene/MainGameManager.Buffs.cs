/*
 * Runs the timed reward buffs from the player's request to their expiry. A request enters at
 * onAdsPassiveFunction, which refuses it, shows an advert or calls enableAdsPassive; that spends a
 * use and sets the time. Then updatePassiveTime counts the rows down and writes them until
 * disableAdsPassive sets one to zero. The time and uses live in player-data rows counted from
 * PLAYER_PASSIVE_GOLD, so initAdsPassive must run after those rows are loaded.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The buffs that adverts start.
public sealed partial class MainGameManager
{
    private const int RunningBuffFactor = 3;
    /// <summary>
    /// The badge shows this as 59,999 / 60 = 999 whole minutes. It does not run down, because
    /// OnUpdate skips the countdown while mIsRemoveAds is set.
    /// </summary>
    private const int EndlessBuffSeconds = 59_999;
    /// <summary>
    /// Level counts from 0, so 9 is the level shown as 10, and adverts begin at the one shown as
    /// 11.
    /// </summary>
    private const int LastLevelWithoutAdverts = 9;
    private const double BuffTickPeriod = 2;

    private bool mIsRemoveAds;
    private double mPassivePrevTime;
    private int mPassivePrevSecond;

    private static AdsPassivePanel mAdsPassivePanel => MainScene.instance.Buffs;

    public bool isPassiveEnabled(int type) => BuffRow(type).IntValue > 0;

    public int getPlayerPassiveTime(int type) => getPlayerDataInteger(PLAYER_PASSIVE_GOLD + type);

    /// <summary>What a buff multiplies its reward by at present.</summary>
    public int BuffFactor(int type) => isPassiveEnabled(type) ? RunningBuffFactor : 1;

    /// <summary>The player asks for a buff. Beginners get it at once, everyone else after an advert.</summary>
    public void onAdsPassiveFunction(int func)
    {
        // With adverts removed, a running buff may be started again. A player with no uses left
        // falls through to enableAdsPassive at any level, which refuses with a message, so no
        // advert is shown for nothing.
        if (isPassiveEnabled(func) && !mIsRemoveAds)
            showNotipanel(Texts.Get("WarnningMsg_25"));
        else if (Level > LastLevelWithoutAdverts && BuffUsesLeft(func) > 0)
            AdmobManager.instance.ShowAd(func);
        else
            enableAdsPassive(func);
    }

    public void enableAdsPassive(int func)
    {
        var usesLeft = BuffUsesLeft(func);
        if (usesLeft <= 0)
        {
            showNotipanel(Texts.Get("WarnningMsg_22"));
            return;
        }

        if (!isPassiveEnabled(func))
            BuffRow(func).IntValue = MAIN_ADS_PASSIVE_TIME;
        else if (mIsRemoveAds)
            BuffRow(func).IntValue = EndlessBuffSeconds;
        // Comes after the time is set, because this writes the whole row and so stores the new
        // seconds along with the uses.
        setPlayerDataString(PLAYER_PASSIVE_GOLD + func, $"{usesLeft - 1}");

        // Zero takes no time off but forces a redraw, even where the minutes are unchanged.
        updatePassiveTimeUI(0);
        showNotipanel(Texts.Get($"PassiveEnable_{func}"));
        Log.Info($"enableAdsPassive : {func}");
        QuestManager.instance.updateDoingQuestPanel(DOING_QUEST_FREE_PASSIVE);
        onOpenAdsPassivePanel();
    }

    /// <summary>
    /// Also called when a buff has just started, to redraw the used counts, so the guide gets a
    /// report then too.
    /// </summary>
    public void onOpenAdsPassivePanel()
    {
        for (var buff = 0; buff < ADS_PASSIVE_SIZE; buff++)
            mAdsPassivePanel.Rows[buff].Usage.Text = Texts.Format("WarnningMsg_23", PASSIVE_COUNT - BuffUsesLeft(buff), PASSIVE_COUNT);

        mAdsPassivePanel.Active = true;
        GuideManager.Report();
    }

    public void onCloseAdsPassivePanel()
    {
        mAdsPassivePanel.Active = false;
    }

    private void BindBuffs()
    {
        Screen.BuffButton.OnClick(onOpenAdsPassivePanel);
        mAdsPassivePanel.Close.OnClick(onCloseAdsPassivePanel);
        foreach (var (buff, row) in mAdsPassivePanel.Rows.Index())
            row.Start.OnClick(() => onAdsPassiveFunction(buff));
    }

    /// <summary>Its number is the seconds left, its text the uses left today.</summary>
    private PlayerData BuffRow(int buff) => getPlayerData(PLAYER_PASSIVE_GOLD + buff);

    /// <summary>
    /// Throws if the row's text is not a whole number, so nothing else may be stored there.
    /// </summary>
    private long BuffUsesLeft(int buff) => long.Parse(BuffRow(buff).StrValue);

    private void initAdsPassive()
    {
        mIsRemoveAds = IAPManager.instance.GetRemoveAds();
        for (var buff = 0; buff < ADS_PASSIVE_SIZE; buff++)
        {
            if (mIsRemoveAds)
                BuffRow(buff).IntValue = EndlessBuffSeconds;
            DrawBuff(buff);
        }
    }

    // One second comes off at each tick, so a buff lasts twice as long as its badge says.
    private void updatePassiveTime()
    {
        if (Time.Now - mPassivePrevTime < BuffTickPeriod)
            return;

        mPassivePrevTime = Time.Now;
        var second = Time.DeviceNow.Second;
        // If the device clock still shows the second of the last tick, nothing comes off, and the
        // next try waits a full period again.
        if (second == mPassivePrevSecond)
            return;

        mPassivePrevSecond = second;
        updatePassiveTimeUI(1);
        setPlayerDataPassiveTime();
    }

    /// <summary>Takes <paramref name="sec"/> seconds off every running buff; with 0 it only redraws them.</summary>
    private void updatePassiveTimeUI(int sec)
    {
        for (var buff = 0; buff < ADS_PASSIVE_SIZE; buff++)
        {
            if (!isPassiveEnabled(buff))
                continue;

            var row = BuffRow(buff);
            var oldMinutes = row.IntValue / TimeSpan.SecondsPerMinute;
            row.IntValue -= sec;
            // The badge shows whole minutes, so it is redrawn only when they change: 120 to 119
            // seconds turns 2m into 1m, while 119 to 118 draws nothing.
            if (row.IntValue <= 0)
                disableAdsPassive(buff);
            else if (sec == 0 || row.IntValue / TimeSpan.SecondsPerMinute != oldMinutes)
                DrawBuff(buff);
        }
    }

    /// <summary>
    /// Changes the row in memory only; the countdown tick that calls it writes the row right
    /// afterwards.
    /// </summary>
    private void disableAdsPassive(int func)
    {
        BuffRow(func).IntValue = 0;
        DrawBuff(func);
        PermManager.instance.Trace($"disableAdsPassive : {func}");
        showNotipanel(Texts.Get($"PassiveDisable_{func}"));
    }

    private void setPlayerDataPassiveTime()
    {
        // WriteIfChanged does not create rows, so each key in this range must exist by now. It
        // compares only the number, not the text.
        for (var no = PLAYER_PASSIVE_GOLD; no <= PLAYER_PASSIVE_GEM; no++)
            WriteIfChanged(no);
    }

    private void DrawBuff(int buff)
    {
        var badge = Screen.BuffBadges[buff];
        badge.IsRunning = mAdsPassivePanel.Rows[buff].IsRunning = isPassiveEnabled(buff);
        badge.Minutes.Text = $"{BuffRow(buff).IntValue / TimeSpan.SecondsPerMinute}m";
    }
}
