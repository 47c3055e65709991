/*
 * Checks how pointer input turns into press, release, click, enter and leave events, and how
 * scrolling and blocking widgets decide who hears them. The constructor builds the scene the tests
 * start from: a list at canvas (0, 100), 200 wide and 300 high, holding 1000 of content with a
 * button on top. The tests feed points to the input router and compare what handlers recorded, or
 * where the list ended up.
 */
using System.Numerics;

namespace Morvane.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    private readonly List<PointerEvent> mHeard = [];
    private readonly Button mButton;
    private readonly Column mRows = new() { Width = 200 };
    private readonly ScrollView mList;

    public PointerTests()
    {
        mButton = new Button().Sized(200, 100);
        foreach (var kind in new[] { PointerEvent.Press, PointerEvent.Release, PointerEvent.Click })
            mButton.On(kind, () => mHeard.Add(kind));
        mRows.AddAll(mButton, new Widget().Sized(200, 900));
        mList = mHost.Runtime.Spawn(new ScrollView(mRows).At(0, 100, 200, 300));
    }

    private InputRouter Input => mHost.Runtime.Input;

    /// <summary>
    /// The button fills y 100 to 200 while the list's offset is 0, so this is its centre.
    /// </summary>
    private static Vector2 OnButton => new(100, 150);

    public void Dispose() => mHost.Dispose();

    [Theory]
    [InlineData("outside")]
    [InlineData("drag")]
    [InlineData("dialog")]
    [InlineData("focus")]
    [InlineData("destroyed")]
    [InlineData("scene")]
    public void AnInterruptedPressIsReleasedOnceAndIsNoClick(string interruption)
    {
        Input.PressPointer(OnButton);
        var end = OnButton + interruption switch { "outside" => new Vector2(300, 0), "drag" => new Vector2(0, -40), _ => default };
        if (interruption == "dialog")
            mHost.Runtime.Spawn(new Widget().Fill().Blocking());
        if (interruption == "focus")
            mHost.Runtime.SetFocus(false);
        if (interruption == "destroyed")
            mButton.Destroy();
        if (interruption == "scene")
            mHost.Runtime.LoadScene(new EmptyScene());
        // The interruption gets a step to act before the pointer goes up, so a second release or a
        // late click would show in mHeard.
        mHost.Step();
        Input.ReleasePointer(end);

        Assert.Equal([PointerEvent.Press, PointerEvent.Release], mHeard);
        Assert.Equal(interruption == "drag" ? 40 : 0, mList.Offset);
    }

    [Fact]
    public void AHandlerBoundDuringAClickWaitsForTheNextAndADisabledButtonSwallowsTaps()
    {
        var calls = new List<string>();
        // The first tap runs the outer handler, which only swaps in the inner one, so calls is
        // still empty; the second tap adds "rebound".
        mButton.SetClick(() => mButton.SetClick(() => calls.Add("rebound")));
        Input.WorldTapped += _ => calls.Add("world");

        Tap(OnButton);
        Assert.Empty(calls);
        Tap(OnButton);
        mButton.Interactable = false;
        Tap(OnButton);
        Tap(new Vector2(400, 400));
        Assert.Equal(["rebound", "world"], calls);
    }

    [Fact]
    public void AListKeepsItsPlaceWhenRefilledAndWhatHasScrolledOutCannotBePressed()
    {
        mList.Offset = 90;
        // At offset 90 the button is laid out from y 10 to 110, so y 50 is on it but above the
        // list's top edge at 100.
        Tap(new Vector2(100, 50));
        Assert.Empty(mHeard);

        mRows.DestroyChildren();
        // With no rows the offset reads 0, yet the 90 asked for earlier returns once 20 rows of 50
        // make the content long enough again.
        Assert.Equal(0, mList.Offset);
        mRows.With(Enumerable.Range(0, 20).Select(_ => new Widget().Sized(200, 50)));
        Assert.Equal(90, mList.Offset);
        Assert.Equal(100 + 3 * 50 - 90, ((Widget)mRows.Children[3]).CanvasBounds.Y);
    }

    [Fact]
    public void ATapAfterADragDoesNotSetTheListMoving()
    {
        Input.PressPointer(OnButton);
        Input.ReleasePointer(OnButton - new Vector2(0, 40));
        mHost.Wait(1);

        Input.PressPointer(OnButton);
        mHost.Step(2);
        Input.ReleasePointer(OnButton);
        mHost.Wait(1);
        Assert.Equal(40, mList.Offset);
    }

    [Fact]
    public void TheMarginBesideADialogReachesNeitherTheWorldNorWhatHangsOverTheEdge()
    {
        var taps = 0;
        Input.WorldTapped += _ => taps++;
        mHost.Runtime.Spawn(new Button().At(-50, 0, 100, 50).Clicking(() => taps++));
        mHost.Runtime.Spawn(new Widget().Fill().Blocking());

        // The button spans x -50 to 50, so this point is on the part that hangs over the canvas
        // edge; the second tap has no widget under it.
        Tap(new Vector2(-10, 20));
        Tap(new Vector2(-10, 500));
        Assert.Equal(0, taps);
    }

    [Fact]
    public void AWidgetIsLeftWhenItScrollsAwayOrThePointerLeavesTheWindow()
    {
        mButton.On(PointerEvent.Enter, () => mHeard.Add(PointerEvent.Enter));
        mButton.On(PointerEvent.Leave, () => mHeard.Add(PointerEvent.Leave));

        Input.MovePointer(OnButton);
        // The pointer stays where it is: scrolling takes the button from under it and back, which
        // must by itself give a leave and an enter.
        Input.Scroll(-2);
        Input.Scroll(2);
        Input.LeavePointer();
        Assert.Equal([PointerEvent.Enter, PointerEvent.Leave, PointerEvent.Enter, PointerEvent.Leave], mHeard);
    }

    private void Tap(Vector2 point)
    {
        Input.PressPointer(point);
        Input.ReleasePointer(point);
    }

    private sealed class EmptyScene : Scene
    {
        public override IEnumerable<Node> Build() => [];
    }
}
