namespace Morvane.Game;

/// <summary>
/// The tutorial's hand and circle. It lies above everything, so that no neighbour of its target hides it, and shows only while
/// the target can be pressed.
/// </summary>
public sealed class GuidePointer : Widget
{
    private const float HandSize = 64;
    private const float BeatsPerSecond = 1.3f;

    /// <summary>Right of this point, or below it, the hand is mirrored so that it stays on the screen.</summary>
    private static readonly Vector2 MirrorLine = new(480, 840);

    private static readonly Vector2 Fingertip = new(27, 4);

    private readonly Func<Widget?> mFindTarget;
    private readonly Image mCircle = new Image("UI/Guide/Circle").Dock(Align.Centre);
    private readonly Image mHand = Kit.Icon("UI/Icon/Hand", HandSize);

    public GuidePointer(Func<Widget?> findTarget, bool hasCircle)
    {
        mFindTarget = findTarget;
        mCircle.Active = hasCircle;
        Opacity = 0;
        this.PassThrough().With(mCircle, mHand).EveryStep(Follow);
    }

    /// <summary>What is pointed at, covered or not; null while it is hidden.</summary>
    public Widget? Target { get; private set; }

    private void Follow()
    {
        var target = mFindTarget() is { IsActiveInTree: true } shown ? shown : null;
        if (target != Target)
            target?.Parent?.Closest<ScrollView>()?.Reveal(target);
        Target = target;

        Opacity = 0;
        if (target is null || Runtime.Input.WidgetAt(target.CanvasBounds.Centre)?.IsWithin(target) != true)
            return;

        var beat = Ease.Arc((float)(Time.RealNow * BeatsPerSecond % 1));
        (Opacity, Position) = (1, target.CanvasBounds.Centre);
        Scale = new Vector2(Position.X > MirrorLine.X ? -1 : 1, Position.Y > MirrorLine.Y ? -1 : 1);
        mCircle.Scale = new Vector2(0.8f + 0.2f * beat);
        mHand.Position = new Vector2(4, 6 + 12 * beat) - Fingertip;
    }
}
