/*
 * Checks how an animator picks, times and leaves its clips. The constructor gives it a looping
 * default, a one-shot Strike that records its pose and endings, and a looping Walk, then runs one
 * step so that the tests start from a running animator.
 */
namespace Morvane.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    private readonly Animator mAnimator;
    private float mPose;
    private int mEndings;

    public AnimatorTests()
    {
        mAnimator = mHost.Runtime.Spawn(new Node()).AddComponent(new Animator(
            new AnimationClip("Idle", 1) { Loops = true },
            new AnimationClip("Strike", 1, t => mPose = t) { When = ("mode", 1), SpeedParameter = "speed", Ended = () => mEndings++ },
            new AnimationClip("Walk", 0.2f) { Loops = true, When = ("mode", 2) }));
        mHost.Step();
    }

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void AValueHeldForOneStepPlaysItsClipOutAtTheGivenSpeed()
    {
        mAnimator.SetFloat("speed", 2);
        mAnimator.SetInteger("mode", 1);
        mHost.Step();
        mAnimator.SetInteger("mode", 0);
        mHost.Wait(0.4);
        // At speed 2 the one second clip lasts 0.5, so after 0.4 it still plays although the mode
        // is already back at 0.
        Assert.Equal(("Strike", 0.5f, 0), (mAnimator.State.Name, mAnimator.StateLength, mEndings));

        mHost.Wait(1);
        Assert.Equal(("Idle", 1f, 1), (mAnimator.State.Name, mPose, mEndings));
    }

    [Fact]
    public void ALoopLastsAsLongAsItsValueAndAnInterruptedClipHasNoEnding()
    {
        mAnimator.SetTrigger("Strike");
        mAnimator.SetInteger("mode", 2);
        // Two seconds outlast Strike, so an ending of the interrupted clip would have been counted
        // by now.
        mHost.Wait(2);
        Assert.Equal(("Walk", 0), (mAnimator.State.Name, mEndings));

        mAnimator.SetInteger("mode", 0);
        Assert.Equal("Idle", mAnimator.State.Name);
    }

    [Fact]
    public void ADisabledAnimatorKeepsItsPoseAndGoesOnFromIt()
    {
        mAnimator.SetTrigger("Strike");
        mHost.Wait(0.25);
        mAnimator.Enabled = false;
        mHost.Wait(3);
        mAnimator.Enabled = true;
        mHost.Wait(0.25);
        // The 3 disabled seconds do not count: 0.25 before and 0.25 after make 0.5 of a one second
        // clip.
        Assert.Equal(0.5f, mPose, 0.001f);
    }
}
