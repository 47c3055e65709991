namespace Morvane.Game;

/// <summary>A stage's typical enemy on a tile, in the light of the stage's attribute.</summary>
public sealed class EnemyPortrait : Image
{
    private readonly Image mGlow = Kit.Halo(68, Theme.Gold).Dock(Align.Centre);
    private readonly Image mEnemy = Kit.Icon(size: 52).Dock(Align.Centre);

    public EnemyPortrait()
        : base("UI/Kit/Well") => this.Sized(62).With(mGlow, mEnemy);

    public void Show(IStageInfo stage, int stageType, bool isLocked)
    {
        mGlow.Tint = Theme.OfAttribute(StageSprites.AttributeOf(stageType));
        mEnemy.SetSprite(StageSprites.TypicalEnemy(stage, stageType));
        Opacity = isLocked ? 0.45f : 1;
    }
}
