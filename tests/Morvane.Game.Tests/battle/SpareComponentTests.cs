/*
 * Exercises the walking hero, the plain shooter and the text outline by assembling their nodes by
 * hand. The constructor stops the stage; each test then spawns what its component needs and
 * advances time through Player. The walking test also relies on shared state, namely the deck
 * index held by each MovePoint and the point saved in Preferences.
 */
namespace Morvane.Game.Tests;

/// <summary>The field components that no placed hero carries.</summary>
public sealed class SpareComponentTests : BattleTest
{
    public SpareComponentTests() => Player.StopStage();

    [Fact]
    public void ATappedHeroWalksToATappedPointAndFreesTheOneItLeft()
    {
        MovePoint[] points = [new(0), new(1)];
        var first = Player.Runtime.Spawn(new Node { Position = new(-0.7f, 0) }.Carrying(points[0]));
        var second = Player.Runtime.Spawn(new Node { Position = new(-0.7f, 0.4f) }.Carrying(points[1]));
        var figure = new HeroFigure(0, 0);
        var hero = new Node { Position = new(0.7f, 0) }.With(figure);
        var animator = hero.AddComponent(new MoveHero(figure) { mDeckIdx = 3 }).heroAnimator;
        Player.Runtime.Spawn(new Node().Carrying(new HeroMoveManager(points)));
        Player.Runtime.Spawn(hero);
        // Lets the spawned components start before the first tap reaches them.
        Player.Step();

        Player.TapWorld(hero);
        Player.TapWorld(first);
        Assert.Equal(HeroClips.Walk, figure.Clip);
        Player.WaitUntil(() => hero.Position == first.Position, seconds: 4);
        // The hero is not tapped again: it stays selected after arriving and takes the next point
        // directly.
        Player.TapWorld(second);
        Player.WaitUntil(() => hero.Position == second.Position, seconds: 2);
        // Point 0 is back to -1, meaning free, and point 1 holds deck index 3. The preference's
        // key ends in that deck index and its value is the point's index.
        Assert.Equal((-1, 3, 1), (points[0].mDeckIdxInPoint, points[1].mDeckIdxInPoint, Preferences.GetInt("sysHeroPoint3")));
        // The first walk ran to the left and the second straight up, so the mirrored scale of -1
        // from the first is kept.
        Assert.Equal((-1, 0), (animator.Node.Scale.X, animator.GetInteger(AnimatorParameters.Mode)));
        Assert.Equal(HeroClips.Idle, figure.Clip);
    }

    [Fact]
    public void ThePlainShooterAttacksWhoeverCameFirst()
    {
        var (figure, range) = (new HeroFigure(0, 0), new CircleTrigger(1));
        Player.Runtime.Spawn(figure.Carrying(range, new HeroController(figure, range)));
        // The dummy numbered 9 is created first, while the other has the lower number and stands
        // nearer. Only order of arrival can therefore explain the choice, unlike for placed
        // heroes, who go by number.
        var (first, older) = (Dummy(new(0.5f, 0), number: 9), Dummy(new(0.2f, 0), number: 1));
        Player.Wait(1.6);
        Assert.Equal((first.Health?.maxHealth - 1, older.Health?.maxHealth), (first.Health?.currentHealth, older.Health?.currentHealth));
        Assert.Equal("Amber_Knight_Weapon", figure.GetAttachment(HeroSlots.Weapon));
    }

    [Fact]
    public void AnOutlineOfCopiesFollowsItsTextAndFadesSooner()
    {
        var outline = new TextOutlineEx { pixelSize = 3 };
        var text = Player.Runtime.Spawn(new WorldText("12") { Color = Color.White.Faded(0.5f) }.Carrying(outline));
        Player.Step();
        var above = Assert.IsType<WorldText>(text.Children[0]);
        // One copy for each of eight directions. At half opacity the text gives its copies only a
        // quarter, so the outline is gone before the text is.
        Assert.Equal((8, "12", 0.25f), (text.Children.Count, above.Text, above.Color.A));
        Assert.Equal(0.01f, above.Position.Y, 0.0001f);
        outline.dead();
        Assert.Empty(text.Children);
    }
}
