namespace Morvane.Game;

/// <summary>A scene that stands apart from the game: it has no managers and no player, only the texts of the system's language.</summary>
public abstract class ToolScene : Scene
{
    protected static Lang LoadTexts() => Lang.Load(Languages.OfCode(Runtime.Current.Platform.SystemLanguage));
}
