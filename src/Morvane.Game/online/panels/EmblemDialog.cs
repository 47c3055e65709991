/*
 * Gives derived dialogs a window that grows with its stacked children and has a lit picture above
 * them.
 */
namespace Morvane.Game;

/// <summary>A dialog whose stacked children follow a glowing picture. The picture is the window's last child.</summary>
public abstract class EmblemDialog : Dialog
{
    protected const float ButtonWidth = 260;

    private const float WindowWidth = 440;
    private const float EmblemRoom = 116;

    protected Image Emblem { get; } = Kit.Icon(size: 84);

    protected FittedWindow FrameUnder(string emblem, params ReadOnlySpan<Node> children)
    {
        Emblem.SetSprite(emblem);
        var picture = new Widget().Across(Theme.HeaderHeight + 4, EmblemRoom).Floating().With(
            Kit.Rays(EmblemRoom, Theme.Gold.Faded(0.35f)).Dock(Align.Centre),
            Kit.Halo(EmblemRoom, Theme.Gold.Faded(0.4f)).Dock(Align.Centre),
            Emblem.Dock(Align.Centre));
        // The picture floats outside the stack, so the top padding keeps its place free. It starts
        // 4 below the header and is 116 high; the first child starts at 124, another 4 further
        // down.
        var padding = new Insets(Theme.Margin, Theme.HeaderHeight + 8 + EmblemRoom, Theme.Margin, 24);
        // Added last so that the children keep their indexes from 0, on which caption paths rely.
        return Present(new FittedWindow { Width = WindowWidth, Padding = padding }.With(children).With(picture));
    }
}
