namespace Morvane.Game;

/// <summary>Shows the attack range of one hero at a time.</summary>
public sealed class RangeManager : Component
{
    public static RangeManager instance => Live<RangeManager>();

    public SpriteNode? mRangeObject { get; private set; }

    /// <summary>Whose ring shows, or -1.</summary>
    public int mRangeHeroNo { get; private set; } = -1;

    /// <summary>Hides the ring instead when it is this hero's already.</summary>
    public void showAttackRange(int hNo, Node targetObj)
    {
        var wasShown = mRangeHeroNo == hNo;
        removeAttackRange();
        if (wasShown)
            return;
        var heroes = HeroesManager.instance;
        mRangeHeroNo = hNo;
        mRangeObject = Runtime.Spawn(new SpriteNode("Effect/RangeRing")
        {
            Position = targetObj.WorldPosition,
            Scale = new Vector2(PlacedHero.RangeOf(heroes.getHeroInfoByHeroNo(hNo), heroes.getHeroesDataByHeroNo(hNo).Promotion)),
            Layer = FieldLayers.GroundEffects,
        });
    }

    public void removeAttackRange()
    {
        mRangeObject?.Destroy();
        (mRangeObject, mRangeHeroNo) = (null, -1);
    }
}
