namespace Morvane.Game;

/// <summary>The stack of short messages. It lets the pointer through, and each line removes itself.</summary>
public sealed class Toasts : Column
{
    private const float Seconds = 2.4f;
    private const float FadeSeconds = 0.3f;

    public Toasts()
        : base(gap: 4) => this.Across(216, 0).PassThrough();

    public void Show(string message, Color color)
    {
        BringToFront();
        var text = Kit.Paragraph(message, size: 16, color: color).Dock(Align.Left);
        var line = Add(Kit.Plate().Across(0, 0, margin: 44).With(text).Carrying(new PopIn()));
        line.Height = text.Height + 20;

        // In real time: a line must neither rush by at the fast speed nor stay for good when the game stops.
        var end = Time.RealNow + Seconds;
        line.EveryStep(() =>
        {
            line.Opacity = Ease.Linear((float)(end - Time.RealNow) / FadeSeconds);
            if (line.Opacity == 0)
                line.Destroy();
        });
    }
}
