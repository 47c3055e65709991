/*
 * Opens, switches and closes the rank, reward and key panels over the main scene. The rank panel
 * is made once and then hidden and shown again, while the reward and key panels are built on
 * opening and destroyed on closing. Ranks come from what PermManager already holds, so opening a
 * list fetches nothing.
 */
namespace Morvane.Game;

/// <summary>The main scene's panels about other players: the ranks with their rewards, and the chat.</summary>
public sealed partial class BackEndUIManager : Component
{
    private readonly RankPanel rankUI = new RankPanel().Hidden();
    /// <summary>
    /// The list last opened; changeRankMode reads it to pick the other one.
    /// </summary>
    private RankMode mRankMode;
    private RankRewardPanel? mRankRewardPanel;
    private DungeonKeyInfoPanel? mDungeonKeyInfoObject;

    private enum RankMode
    {
        AllTime,
        Weekly,
    }

    public static BackEndUIManager instance => Live<BackEndUIManager>();

    private static PermManager Online => PermManager.instance;
    private static Widget Canvas => MainScene.instance.Canvas;

    public void ShowRankUI()
    {
        mRankMode = RankMode.AllTime;
        rankUI.SetHeadings(Texts.Get("AccrueBestScore"), Texts.Get("RankStageColumn"), otherList: Texts.Get("ShortWeeklyRank"));
        ShowRanks(Online.myRankData, Online.rankTop50DataList);
    }

    public void ShowWeekRankUI()
    {
        mRankMode = RankMode.Weekly;
        rankUI.SetHeadings(Texts.Get("WeeklyBestScore"), Texts.Get("RankScoreColumn"), otherList: Texts.Get("ShortStageRank"));
        ShowRanks(Online.myWeekRankData, Online.weekRankTop50DataList);
    }

    /// <summary>
    /// From Weekly it goes to the all-time list, else to the weekly one; the method called records
    /// the new mode.
    /// </summary>
    public void changeRankMode()
    {
        if (mRankMode == RankMode.Weekly)
            ShowRankUI();
        else
            ShowWeekRankUI();
    }

    public void CloseRankUI()
    {
        CloseUI(rankUI);
        rankUI.Clear();
    }

    public void ShowWeekRewardUI()
    {
        // Closing destroys the panel but leaves the field set, hence a test of existence and not
        // of null alone.
        if (!mRankRewardPanel.Exists())
        {
            mRankRewardPanel = Canvas.Add(new RankRewardPanel());
            // A failed read gives null and is shown as an empty list. Since closing destroys the
            // panel, the next opening asks again.
            mRankRewardPanel.Show(Online.GetRankRewardList() ?? []);
            // The reward list and the key notes close quietly.
            mRankRewardPanel.Close.Sounding(null).SetClick(closeWeekRewardUI);
        }

        ShowUI(mRankRewardPanel);
    }

    public void closeWeekRewardUI() => mRankRewardPanel?.Destroy();

    public void openDungeonKeyInfoPanel()
    {
        // A second request while the panel is open does nothing, so panels do not pile up.
        if (mDungeonKeyInfoObject.Exists())
            return;

        mDungeonKeyInfoObject = Canvas.Add(new DungeonKeyInfoPanel());
        mDungeonKeyInfoObject.Close.Sounding(null).SetClick(closeDungeonKeyInfoPanel);
    }

    public void closeDungeonKeyInfoPanel() => mDungeonKeyInfoObject?.Destroy();

    /// <summary>
    /// Joins the lasting panels to the canvas and binds their buttons once; the show methods only
    /// fill and reveal them.
    /// </summary>
    protected override void OnCreate()
    {
        Canvas.AddAll(rankUI, chatUI);
        rankUI.Mode.OnClick(changeRankMode);
        rankUI.Close.OnClick(CloseRankUI);
        BindChat();
    }

    // To the front, since the weekly list is also opened from a dungeon's panel.
    private static void ShowUI(Widget panel)
    {
        panel.Active = true;
        panel.BringToFront();
    }

    private static void CloseUI(Widget panel)
    {
        panel.Active = false;
    }

    private void ShowRanks(RankItem own, IReadOnlyList<RankItem> top)
    {
        // An own item without a Place means that the player is unranked, so the panel gets null
        // and leaves the leading row out.
        rankUI.Show(own.Place is null ? null : own, top);
        ShowUI(rankUI);
    }
}
