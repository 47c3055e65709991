namespace Morvane.Dev;

/// <summary>
/// The way through the game, found by playing it without a window. The real program carries no probe, so it is steered by its
/// pixels alone.
/// </summary>
internal sealed record Rehearsal(Landmark Start, Landmark Settings, Landmark EcoMode, Landmark EcoScreen)
{
    /// <summary>Leaves a grown account in the folder that was last played just now.</summary>
    public static Rehearsal In(string dataFolder)
    {
        using var player = Player.Grown(new PlayerSetup { Folder = dataFolder, Start = DateTime.UtcNow, Zone = TimeZoneInfo.Local });
        player.Relaunch();
        var start = Mark(player, player.SignIn().Start);
        player.EnterMainScene();

        var settings = Screen.TopBar.Settings;
        var settingsMark = Mark(player, settings);
        player.Tap(settings);

        var ecoMode = player.Find<SettingsPanel>().EcoMode;
        var ecoMark = Mark(player, ecoMode);
        player.Tap(ecoMode);
        return new Rehearsal(start, settingsMark, ecoMark, Mark(player, ecoMode));
    }

    /// <summary>Marks a widget a little inside its left edge, clear of its caption.</summary>
    private static Landmark Mark(Player player, Widget widget)
    {
        player.Wait(1);
        var bounds = widget.CanvasBounds;
        var point = Vector2.Round(bounds.TopLeft + bounds.Size * new Vector2(0.14f, 0.55f));
        using var picture = player.Picture();
        return new Landmark(point, Color.Hex((uint)picture.GetPixel((int)point.X, (int)point.Y)));
    }
}
