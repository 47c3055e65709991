/*
 * Small animation, sound and text components are tried out on bare widgets in a host without a
 * window. Box spawns a widget with the components under test and runs one step, after which Point,
 * Click and ShowAgain stand in for the user. Time passes only when a test steps or waits on the
 * host, so the positions, scales and opacities checked depend on the exact waits. xUnit builds the
 * class anew for each test case, which gives every case its own host.
 */
namespace Morvane.Game.Tests;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// Inside is the middle of the widget that Box places at 100, 100 with a size of 100; Outside
    /// lies clear of it.
    /// </summary>
    private static readonly Vector2 Inside = new(150, 150);
    private static readonly Vector2 Outside = new(400, 400);

    private readonly HeadlessHost mHost = new();

    private InputRouter Input => mHost.Runtime.Input;

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void AHoverThatIsCutShortDoesNotMakeTheWidgetDeafToClicks()
    {
        var hover = new HoverAnimation { animateOnClick = true };
        var box = Box(hover);
        // Two steps are too few for the growth to finish, so the pointer leaves while it is still
        // running. Both running flags must be false afterwards.
        Point(Inside, steps: 2);
        Assert.True(hover.isRunningI);
        Point(Outside, steps: 30);
        Assert.Equal((Vector2.One, false, false), (box.Scale, hover.isRunningI, hover.isRunningD));

        // Click also brings the pointer over the widget, so hovering is switched off to make sure
        // that the growth comes from the click.
        hover.animateOnHover = false;
        Click();
        Assert.True(box.Scale.X > 1);
        mHost.Wait(1);
        Assert.Equal(Vector2.One, box.Scale);
    }

    [Fact]
    public void AWidgetThatIsHiddenUnderThePointerComesBackAtItsUsualSize()
    {
        var box = Box(new HoverAnimation());
        Point(Inside, steps: 30);
        Assert.Equal(1.2f, box.Scale.X);

        box.Active = false;
        // No step runs between hiding and this check, so the size must be restored by the hiding
        // itself.
        Assert.Equal(Vector2.One, box.Scale);
    }

    [Fact]
    public void ASlideWaitsWhileTheGameStandsAndHidesItsWidgetOnceOut()
    {
        var slide = new PositionAnimation { initialPos = new Vector2(-100, 0), finalPos = new Vector2(20, 40) };
        var box = Box(slide);
        Time.Scale = 0;
        mHost.Step();
        slide.OnOpenPanel();
        // A full second would be ample for a slide that needs at most 0.25, so standing still
        // proves that it follows the game's time scale.
        mHost.Wait(1);
        Assert.Equal(slide.initialPos, box.Position);

        Time.Scale = 1;
        mHost.Wait(0.25);
        Assert.Equal(slide.finalPos, box.Position);

        slide.OnClosePanel();
        mHost.Wait(0.25);
        Assert.Equal((slide.initialPos, false), (box.Position, box.Active));
    }

    [Fact]
    public void AGlideArrivesAndStartsOverAtEveryShowing()
    {
        var box = Box(new PositionLerpAnimation { initialPos = new Vector2(0, -200), topbottomAnim = true });
        // The glide ends at zero and not at the 100, 100 where Box laid the widget out.
        mHost.Wait(3);
        Assert.Equal(Vector2.Zero, box.Position);

        ShowAgain(box);
        Assert.InRange(box.Position.Y, 150, 200);
    }

    [Fact]
    public void AFillRunsUpToWhereItWasAfterAPause()
    {
        var filling = new Image { FillAmount = 0.5f };
        mHost.Runtime.Spawn(new Widget().With(filling).Carrying(new FillImageAnim()));
        mHost.Wait(0.15);
        // The fill drops to zero and is still there after 0.15 seconds. It then climbs to the 0.5
        // the image had at the start, and may overshoot by a little over 0.02.
        Assert.Equal(0, filling.FillAmount);

        mHost.Wait(1);
        Assert.InRange(filling.FillAmount, 0.5f, 0.521f);
    }

    /// <summary>
    /// Both cases fade in from 0 at the first showing. At the second, only the one with onEnable
    /// goes back to 0, while the other stays at 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AFadeRepeatsOnlyWhenAskedTo(bool atEveryShowing, float opacityWhenShownAgain)
    {
        var box = Box(new CanvasGroupAnimation { onEnable = atEveryShowing });
        Assert.Equal(0, box.Opacity);
        mHost.Wait(1.2);
        Assert.Equal(1, box.Opacity);

        ShowAgain(box);
        Assert.Equal(opacityWhenShownAgain, box.Opacity);
    }

    /// <summary>
    /// A direction of 0 turns the same way as a positive angle, 90 degrees in a second at speed 90.
    /// The tolerance allows for the length of a step.
    /// </summary>
    [Theory]
    [InlineData(0, 90)]
    [InlineData(-1, -90)]
    public void ARotationWithoutADirectionTurnsCounterClockwise(int direction, float degrees)
    {
        var box = Box(new RotationAnimation { rotationSpeed = 90, direction = direction });
        mHost.Wait(1);
        Assert.Equal(degrees, box.Rotation, tolerance: 2);
    }

    [Fact]
    public void AnEffectTakesItsParentAlongOnceItsAnimationAndDelayAreOver()
    {
        var effect = new Widget().Carrying(new Animator(new AnimationClip("Play", 0.5f)), new UIAutoDestroyParent { delay = 0.5f });
        var parent = Box().With(effect);
        // The clip of 0.5 seconds and the delay of 0.5 run one after the other, so the parent
        // lives at 0.9 seconds and is gone at 1.1.
        mHost.Wait(0.9);
        Assert.True(parent.IsAlive);
        mHost.Wait(0.2);
        Assert.False(parent.IsAlive);
    }

    [Fact]
    public void AnOutlineSurroundsItsTextFollowsItAndFadesSooner()
    {
        var outline = new TextOutlineEx { pixelSize = 2 };
        var text = mHost.Runtime.Spawn(new WorldText("1") { Position = new Vector2(0.3f, 0.2f) }.Carrying(outline));
        mHost.Step();
        (text.Text, text.Color) = ("25", Color.White.Faded(0.5f));
        mHost.Step();

        var copies = text.Children.Cast<WorldText>().ToList();
        // With the text at opacity 0.5 the copies stand at 0.25, so the outline vanishes faster
        // than the text.
        Assert.All(copies, copy => Assert.Equal(("25", 0.25f), (copy.Text, copy.Color.A)));
        Assert.Equal([new(0, -2), new(2, -2), new(2, 0), new(2, 2), new(0, 2), new(-2, 2), new(-2, 0), new(-2, -2)], copies.Select(Step));

        outline.dead();
        Assert.Empty(text.Children);

        // Offsets are measured in canvas units, as pixelSize is, and rounded because the
        // conversion from world positions is not exact.
        Vector2 Step(WorldText copy) => Vector2.Round(OnCanvas(copy) - OnCanvas(text));
        Vector2 OnCanvas(Node node) => mHost.Runtime.Camera.WorldToCanvas(node.WorldPosition);
    }

    [Fact]
    public void AShadowFollowsItsParentSidewaysOnly()
    {
        var shadow = new Node().Carrying(new Shadow());
        mHost.Runtime.Spawn(new Node { Position = new Vector2(0.5f, 0.75f) }.With(shadow));
        mHost.Step();
        // The sideways position comes from the parent, while the height stays 0 although the
        // parent stands at 0.75.
        Assert.Equal(new Vector2(0.5f, 0), shadow.WorldPosition);
    }

    [Theory]
    [InlineData(false, false, "Widget/Click1")]
    [InlineData(true, true, "Widget/Click1")]
    [InlineData(false, true, "Widget/Click2")]
    public void AButtonIsSilentWithoutASounderAndUsesTheSecondSetOnlyAlone(bool set1, bool set2, string sound)
    {
        // Hover sounds are off because Click also moves the pointer onto the widget, and the list
        // must hold the click alone.
        Box(new ButtonSound { soundOnHover = false, soundOnUnHover = false, useSet1Sounds = set1, useSet2Sounds = set2 });
        Click();
        Assert.Empty(mHost.Sounds);

        mHost.Runtime.Spawn(new Node().Carrying(new MySounder()));
        // This second sounder has other clips, so hearing a "Widget" clip proves that the first
        // one spawned is used.
        mHost.Runtime.Spawn(new Node().Carrying(new MySounder { clickSound = "Effect/2", clickSound2 = "Effect/2" }));
        Click();
        Assert.Equal([sound], mHost.Sounds);
    }

    /// <summary>
    /// Hides and shows in one go without a step, so a test sees the state right at the new showing.
    /// </summary>
    private static void ShowAgain(Widget widget)
    {
        widget.Active = false;
        widget.Active = true;
    }

    private Widget Box(params ReadOnlySpan<Component> components)
    {
        var box = mHost.Runtime.Spawn(new Widget().At(100, 100, 100, 100).Carrying(components));
        mHost.Step();
        return box;
    }

    private void Point(Vector2 point, int steps)
    {
        Input.MovePointer(point);
        mHost.Step(steps);
    }

    private void Click()
    {
        Input.PressPointer(Inside);
        Input.ReleasePointer(Inside);
        mHost.Step(2);
    }
}
