namespace Morvane.Game;

/// <summary>A dialog of one window whose close button, child 1, lies over the window's corner.</summary>
public abstract class ClosableDialog : Dialog
{
    public Button Close { get; } = Kit.CloseButton();

    protected Window FrameWithClose(float width, float height, params ReadOnlySpan<Node> children)
    {
        var window = Frame(width, height, children);
        Add(Close.Dock(Align.Centre, window.Position.X + width / 2 - 28, window.Position.Y - height / 2 + 26));
        return window;
    }
}
