/*
 * Checks which nodes a circle trigger reports and which tap area receives a tap in the world. Both
 * tests collect names in mHeard, so they verify the order of events as well as their number.
 */
using System.Numerics;

namespace Morvane.Engine.Tests;

public sealed class ContactTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    private readonly List<string> mHeard = [];

    private Runtime Game => mHost.Runtime;

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void ATriggerReportsEachComingAndGoingOnceAndRadiiFollowTheScale()
    {
        var near = Game.Spawn(new Node("near") { Position = new(1, 0) }.Carrying(new CircleCollider(0.1f)));
        var far = Game.Spawn(new Node("far") { Position = new(1.3f, 0) }.Carrying(new CircleCollider(0.1f)));
        // Scale -2 counts as 2, giving a radius of 1: near, at distance 1, is within 1 + 0.1,
        // while far, at 1.3, is not.
        var trigger = Game.Spawn(new Node { Scale = new(-2, 2) }).AddComponent(new CircleTrigger(0.5f));
        trigger.Entered += node => mHeard.Add($"+{node.Name}");
        trigger.Exited += node => mHeard.Add($"-{node.Name}");
        mHost.Step(3);

        (near.Position, far.Scale) = (new Vector2(0, 2), new Vector2(4));
        mHost.Step(3);
        far.Destroy();
        mHost.Step(3);
        Assert.Equal(["+near", "-near", "+far", "-far"], mHeard);
    }

    [Fact]
    public void ATapGoesToOneAreaByPriorityThenNearnessAndNeverThroughTheInterface()
    {
        Area("left", -0.1f);
        Area("right", 0.1f);
        var cover = Area("cover", 0, priority: 1);
        // The cover wins by priority although the centre of "right" is only 0.01 away; once the
        // cover is disabled, nearness decides. The tap at 0.7 lies beyond the right area's edge at
        // 0.6.
        Tap(0.09f);
        cover.Enabled = false;
        Tap(0.09f);
        Tap(0.7f);
        Game.Spawn(new Widget().Fill().Blocking());
        Tap(0.09f);
        Assert.Equal(["cover", "right"], mHeard);
    }

    private TapArea Area(string name, float x, int priority = 0) =>
        Game.Spawn(new Node { Position = new(x, 0) }).AddComponent(new TapArea(Vector2.One, _ => mHeard.Add(name)) { Priority = priority });

    private void Tap(float x)
    {
        var point = Game.Camera.WorldToCanvas(new Vector2(x, 0));
        Game.Input.PressPointer(point);
        Game.Input.ReleasePointer(point);
    }
}
