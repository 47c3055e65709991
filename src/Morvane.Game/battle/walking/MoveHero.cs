/*
 * Walks a hero in a straight line at constant speed. A tap hands the hero to the HeroMoveManager,
 * whose setPointOfHero later calls moveToPosition; that records start, end and start time and
 * switches the animator to walking, and OnUpdate places the hero until the time is up. The
 * animator's Mode doubles as the flag that a walk is under way.
 */
namespace Morvane.Game;

/// <summary>Lets a hero be chosen by a tap and walked to a point. Not for a hero whose animator a controller steers.</summary>
/// <param name="childObj">The hero's body, which is what turns round.</param>
public sealed class MoveHero(HeroFigure childObj) : Component
{
    public const int WalkingMode = 2;

    private Vector2 mSPosition;
    private Vector2 mEPosition;
    private double lastWaypointSwitchTime;
    private float mTotalTimeForPath;

    /// <summary>
    /// Sits on the body, so turning round mirrors the body alone and not this component's node.
    /// </summary>
    public Animator heroAnimator { get; } = childObj.AddComponent(new Animator(
        AnimationClip.Rest(childObj.PlayIdle),
        new AnimationClip(HeroClips.Walk, 1) { Loops = true, When = (AnimatorParameters.Mode, WalkingMode), Started = childObj.PlayWalk }));

    public int mDeckIdx { get; set; } = -1;

    /// <summary>World units per second.</summary>
    public float speed { get; set; } = 0.4f;

    /// <summary>The preference that remembers its point.</summary>
    public string PreferenceKey => GameValues.SYS_HERO_POINT + mDeckIdx;

    public void moveToPosition(Vector2 endPosition, int point)
    {
        (mSPosition, mEPosition) = (Node.WorldPosition, endPosition);
        lastWaypointSwitchTime = Time.Now;
        // Saved before the early return, so a hero already standing at the point has it remembered
        // too. setPointOfHero reads the old value to free the former point, so it must do so
        // before calling here. Without a deck index nothing is saved.
        if (mDeckIdx >= 0)
            Preferences.SetInt(PreferenceKey, point);
        if (mSPosition == mEPosition)
            return;
        // At the default speed of 0.4, a distance of 2 takes 5 s; after 2 s progress is 0.4.
        mTotalTimeForPath = Vector2.Distance(mSPosition, mEPosition) / speed;
        RotateIntoMoveDirection();
        heroAnimator.SetInteger(AnimatorParameters.Mode, WalkingMode);
    }

    protected override void OnStart() =>
        Node.AddComponent(new TapArea(new Vector2(BattleField.TilePitch), _ => Choose()) { Priority = 1 });

    protected override void OnUpdate()
    {
        if (heroAnimator.GetInteger(AnimatorParameters.Mode) != WalkingMode)
            return;
        var progress = (float)(Time.Now - lastWaypointSwitchTime) / mTotalTimeForPath;
        // The last step sets the exact end, however far a late frame overshoots.
        Node.WorldPosition = progress < 1 ? Vector2.Lerp(mSPosition, mEPosition, progress) : mEPosition;
        if (progress >= 1)
            heroAnimator.Reset();
    }

    private void Choose() => Find<HeroMoveManager>()?.selectHeroToMove(this);

    private void RotateIntoMoveDirection()
    {
        // A purely vertical walk keeps the old facing; a sign of 0 would also squash the body to
        // no width.
        if (mEPosition.X != mSPosition.X)
            heroAnimator.Node.Scale = new Vector2(Math.Sign(mEPosition.X - mSPosition.X), 1);
    }
}
