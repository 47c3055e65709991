namespace Morvane.Game;

/// <summary>Writes the captions of the controls around the field.</summary>
public sealed class MainGlobalUiManager(MainScreen screen) : Component
{
    protected override void OnStart()
    {
        screen.MailButton.Caption.Text = Texts.Get("Post");
        screen.QuestButton.Caption.Text = Texts.Get("Quest");
        screen.RankButton.Caption.Text = Texts.Get("Rank");
        screen.BuffButton.Caption.Text = Texts.Get("Buff");
        screen.MissionBar.Caption.Text = Texts.Get("Todo");

        var plate = MainSpawnManager.instance.Hud.Plate;
        plate.BossButton.Text = Texts.Get("Boss");
        plate.ExitButton.Text = Texts.Get("Out");
    }
}
