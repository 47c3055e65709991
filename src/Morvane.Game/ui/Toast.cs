namespace Morvane.Game;

/// <summary>A line over the main scene that goes away by itself.</summary>
public static class Toast
{
    public static void Show(string text) => MainGameManager.instance.showNotipanel(text);

    public static void Show(string text, Color color) => MainGameManager.instance.showNotipanel(text, color);
}
