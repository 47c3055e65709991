namespace Morvane.Game;

/// <summary>Sends a chosen hero to a chosen point. The field's own heroes keep to their tiles and carry none of this.</summary>
public sealed class HeroMoveManager(IReadOnlyList<MovePoint> mPoint) : Component
{
    public MoveHero? mHero { get; private set; }

    public void selectHeroToMove(MoveHero? hero)
    {
        mHero = hero;
        setMoveEnable(hero is not null);
    }

    public void setMoveEnable(bool enable)
    {
        foreach (var point in mPoint)
            point.TapArea.Enabled = enable;
    }

    /// <summary>The deck index of the chosen hero, or -1.</summary>
    public int getHeroPoint() => mHero?.mDeckIdx ?? -1;

    public Vector2 getPointPosition(int point) => mPoint[point].getPointPosition();

    public void setPointOfHero(Vector2 pointPos, int point)
    {
        if (!mHero.Exists())
            return;
        mPoint.ElementAtOrDefault(Preferences.GetInt(mHero.PreferenceKey, -1))?.mDeckIdxInPoint = -1;
        mPoint[point].mDeckIdxInPoint = mHero.mDeckIdx;
        mHero.moveToPosition(pointPos, point);
    }

    public void resetMovePoint()
    {
        foreach (var point in mPoint)
            point.mDeckIdxInPoint = -1;
        selectHeroToMove(null);
    }
}
