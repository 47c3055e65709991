namespace Morvane.Game;

/// <summary>The start scene's panels and loading steps.</summary>
public sealed partial class StartUIManager : Component
{
    public static StartUIManager? instance => Find<StartUIManager>();

    public void showNotipanel(string msg) { }
}
