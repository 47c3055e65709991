namespace Morvane.Game;

/// <summary>Stands over the stopped game while its last save is under way.</summary>
public sealed class QuitSaveNotice : Dialog
{
    public QuitSaveNotice(string message) => Present(new Window { HasHeader = false }.Sized(400, 216).With(
        Kit.Text(message, 17).Across(124, 68, margin: 24),
        new Image("UI/MainScene/Cloud_0").Dock(Align.Top, 0, 20)));

    public override bool HoldsTheGame => true;
}
