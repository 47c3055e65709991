namespace Morvane.Game;

/// <summary>On an opaque panel: spares drawing the widget that lies wholly beneath it, which goes on running.</summary>
public sealed class Covers(Widget beneath) : Component
{
    protected override void OnEnable() => beneath.Opacity = 0;

    protected override void OnDisable() => beneath.Opacity = 1;
}
