namespace Morvane.Harness;

// The tool scenes.
public sealed partial class Player
{
    /// <summary>Opens a scene that stands apart from the game, in place of the start scene.</summary>
    public static Player InTool(ToolScene scene, PlayerSetup? setup = null) => Begin(setup ?? new PlayerSetup(), player =>
    {
        player.Runtime.LoadScene(scene);
        player.Wait(0.5);
    });

    /// <summary>Opens a drop-down list and picks the option with this text.</summary>
    public void Choose(DropDown list, string option)
    {
        Tap(list);
        Tap(Find<Label>(label => label.Text == option && label.Closest<DropDown>() is null));
    }
}
