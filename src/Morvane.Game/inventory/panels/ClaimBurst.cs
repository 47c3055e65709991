/*
 * Plays a short reward animation: the constructor stacks eight pictures on a flash, and the
 * animator calls Pose to spread and fade them.
 */
namespace Morvane.Game;

/// <summary>A flash from which the pictures of a reward fly apart. It removes itself.</summary>
public sealed class ClaimBurst : Widget
{
    private const float Seconds = 0.7f;
    private const float Reach = 52;
    private const int PieceCount = 8;

    private readonly Image mFlash = Kit.Rays(140, Theme.Gold).Dock(Align.Centre);
    private readonly Image[] mPieces;

    public ClaimBurst(Sprite? reward)
    {
        mPieces = [.. Enumerable.Range(0, PieceCount).Select(_ => new Image(reward).Sized(22).Dock(Align.Centre))];
        // The flash carries both components, so the parent that is destroyed is this burst.
        mFlash.Carrying(new Animator(new AnimationClip("Burst", Seconds, Pose)), new UIAutoDestroyParent());
        this.PassThrough().With(mFlash).With(mPieces);
    }

    private void Pose(float progress)
    {
        Opacity = 1 - Ease.In(progress);
        mFlash.Scale = new Vector2(Ease.OutBack(progress * 2));
        for (var i = 0; i < mPieces.Length; i++)
        {
            // Spaces the pieces evenly round a circle: piece 2 of 8 gets a quarter turn, so its
            // direction is (0, 1).
            var (sine, cosine) = MathF.SinCos(MathF.Tau * i / PieceCount);
            mPieces[i].Position = new Vector2(cosine, sine) * Reach * Ease.Out(progress);
        }
    }
}
