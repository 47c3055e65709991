namespace Morvane.Game;

/// <summary>A placed archer: it shoots arrows, and its skills come at the enemy from its side.</summary>
public sealed class ArcherController(HeroesData hero, HeroInfo info, HeroFigure figure, CircleTrigger range)
    : MagicianController(hero, info, figure, range)
{
    protected override bool IsArcher => true;

    protected override bool MirrorsSkillOn(Enemy enemy) => Node.WorldPosition.X <= enemy.Position.X;
}
