namespace Morvane.Game;

/// <summary>An item that a kill dropped: it slides in at the field's edge and soon fades.</summary>
public sealed class DropNotice : Widget
{
    private const float Seconds = 1.8f;
    private const float IconSize = 30;

    private static readonly float[] Opacities = [1, 1, 1, 1, 1, 0];

    public DropNotice(int itemNo)
    {
        this.Sized(IconSize).With(
            Kit.Icon(Icons.Item(itemNo), IconSize),
            Kit.Inline(Texts.ItemName(itemNo), Theme.SmallSize, Theme.Gold).Dock(Align.Left, IconSize + 2));
        AddComponent(new Animator(new AnimationClip("Drop", Seconds, Pose) { Ended = Destroy }));
    }

    private void Pose(float t) => (Position, Opacity) = (new Vector2((Ease.OutBack(t * 7) - 1) * 60, 0), Curve.Sample(Opacities, t));
}
