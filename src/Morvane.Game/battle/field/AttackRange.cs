namespace Morvane.Game;

/// <summary>A tile: tapping it shows the range of the hero who stands there.</summary>
public sealed class AttackRange(int mPosIndex) : Component
{
    /// <summary>The number of the hero on the tile, or -1.</summary>
    public int isPlacedHero() => HeroesManager.instance.HeroOnTile(mPosIndex)?.HeroNo ?? -1;

    public void Tap()
    {
        if (isPlacedHero() is >= 0 and var heroNo)
            RangeManager.instance.showAttackRange(heroNo, Node);
        else
            RangeManager.instance.removeAttackRange();
    }
}
