namespace Morvane.Harness;

/// <summary>
/// The captions of the main screen's controls, as laid out: each keeps within the sides of its control, on one side of its edge,
/// and clear of its pictures.
/// </summary>
public static class ControlCaptions
{
    public static IEnumerable<string> FaultsSeenBy(Player player) => player.Runtime.Scene is MainScene
        ? player.VisibleLabels().Where(IsAroundTheField).SelectMany(FaultsOf)
        : [];

    // The pages of the bottom menu and the dialogs have windows of their own, which the overflow check looks after.
    private static bool IsAroundTheField(Label label) =>
        Placement.IsDrawn(label) && Placement.HasAncestor<MainScreen>(label)
        && !Placement.HasAncestor<Window>(label) && !Placement.HasAncestor<Dialog>(label);

    private static IEnumerable<string> FaultsOf(Label caption)
    {
        // A caption keeps to the plate that it is written on, which is the control itself or a part such as a bubble.
        if (caption.Closest<Button>() is null || caption.Parent?.Closest<Image>() is not { } control)
            yield break;

        var (text, box) = (Placement.TextOf(caption), Placement.LaidOut(control));
        var said = $"\"{caption.Text.ReplaceLineEndings("\\n")}\" in {caption}";
        if (text.X < box.X || text.Right > box.Right)
            yield return $"{said} runs past the sides of {control}";
        if (Crosses(text, box.Y) || Crosses(text, box.Bottom))
            yield return $"{said} runs across the edge of {control}";
        foreach (var picture in control.Descendants().OfType<Image>().Where(IsPicture))
        {
            if (Placement.LaidOut(picture) is var place && place.Overlaps(text) && !Holds(place, text))
                yield return $"{said} runs into {picture}";
        }
    }

    private static bool IsPicture(Image image) => image is { Sprite: not null, IsActiveInTree: true } && Placement.IsDrawn(image);

    /// <summary>Whether a picture is a ground that the whole text stands on, rather than one that it runs into.</summary>
    private static bool Holds(Rect place, Rect text) =>
        place.X <= text.X && place.Right >= text.Right && place.Y <= text.Y && place.Bottom >= text.Bottom;

    private static bool Crosses(Rect text, float edge) => text.Y < edge && text.Bottom > edge;
}
