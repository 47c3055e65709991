/*
 * Checks the drawn hero figure on its own, without a battle: which pieces it wears, which weapon
 * numbers it can hold, and how its attack and cast clips keep time. Figures whose clips must run
 * are spawned in the headless host's runtime and advanced with its Wait; the others are just built
 * and asked for their attachments.
 */
namespace Morvane.Game.Tests;

public sealed class HeroFigureTests : IDisposable
{
    private readonly HeadlessHost mHost = new();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void EveryHeroHasAllPiecesAndOnlyPromotionTwoWearsTheBackPieces()
    {
        for (var heroNo = 0; heroNo < 20; heroNo++)
        {
            for (var promotion = 0; promotion <= 3; promotion++)
            {
                var figure = new HeroFigure(heroNo, promotion);
                Assert.Equal(promotion == 2, figure.GetAttachment("Back_2") is not null);
                Assert.Equal(promotion == 2 && heroNo >= 10, figure.GetAttachment("Back_3") is not null);
            }
        }

        // Sprites that could not be found are gathered in this shared set, so one check after the
        // loops covers all 80 figures.
        Assert.Empty(mHost.Runtime.Shared<MissingSprites>());
    }

    [Fact]
    public void EveryWeaponCanBeHeldAndAnyOtherNumberEmptiesTheHand()
    {
        var figure = new HeroFigure(0, 0);
        // One figure tries -1 to 148 in turn, so 42 and 142 have to clear the weapon left by the
        // number before.
        var held = Enumerable.Range(-1, 150).Where(weaponNo =>
        {
            figure.SetWeapon(weaponNo);
            return figure.GetAttachment("Weapon") is not null;
        });

        Assert.Equal([.. Enumerable.Range(0, 42), .. Enumerable.Range(100, 42)], held);
    }

    [Fact]
    public void TheBlowFallsWhenTheShotLeavesAtAnyAttackSpeed()
    {
        var reach = new[] { (1.1f, 0.2f), (1.7f, 0.1f), (2.9f, 0f) }.Select(pace =>
        {
            var figure = mHost.Runtime.Spawn(new HeroFigure(0, 0));
            figure.PlayAttack(speed: pace.Item1, releaseAfter: pace.Item2);
            // A release time of 0 still needs a moment for the clip to move, hence the floor of
            // 0.05 seconds.
            mHost.Wait(Math.Max(pace.Item2, 0.05));
            return figure.Muzzle.X - new HeroFigure(0, 0).Muzzle.X;
        });

        Assert.All(reach, forward => Assert.InRange(forward, 0.03f, 0.1f));
    }

    [Fact]
    public void AFrozenCastGoesOnWhereItStoppedAndEndsInIdling()
    {
        var figure = mHost.Runtime.Spawn(new HeroFigure(10, 0));
        figure.PlayCast();
        mHost.Wait(0.5);
        figure.Frozen = true;
        var muzzle = figure.Muzzle;

        // Far longer than the rest of the cast, so a clip that kept running while frozen would
        // already be idling.
        mHost.Wait(5);
        figure.Frozen = false;
        Assert.Equal((HeroClips.Cast, muzzle), (figure.Clip, figure.Muzzle));

        mHost.Wait(1.1);
        Assert.Equal(HeroClips.Idle, figure.Clip);
    }
}
