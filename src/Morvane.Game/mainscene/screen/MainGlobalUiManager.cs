/*
 * Writes each caption once, when the component starts, so a later change of language does not
 * reach them. The labels belong to the screen and to the battle plate; the properties look them up
 * at each use and keep no copy.
 */
namespace Morvane.Game;

/// <summary>Writes the captions of the controls around the field.</summary>
public sealed class MainGlobalUiManager(MainScreen screen) : Component
{
    private Label mPostText => screen.MailButton.Caption;
    private Label mQuestText => screen.QuestButton.Caption;
    private Label mRankText => screen.RankButton.Caption;
    private Label mBuffText => screen.BuffButton.Caption;
    private Label mTodoText => screen.MissionBar.Caption;
    /// <summary>
    /// Goes through the spawn manager, whose Hud must exist before OnStart runs.
    /// </summary>
    private static Label mBossText => MainSpawnManager.instance.Hud.Plate.BossButton.Label;
    private static Label mOutText => MainSpawnManager.instance.Hud.Plate.ExitButton.Label;

    protected override void OnStart()
    {
        mPostText.Text = Texts.Get("Post");
        mQuestText.Text = Texts.Get("Quest");
        mRankText.Text = Texts.Get("Rank");
        mBuffText.Text = Texts.Get("Buff");
        mTodoText.Text = Texts.Get("Todo");
        mBossText.Text = Texts.Get("Boss");
        mOutText.Text = Texts.Get("Out");
    }
}
