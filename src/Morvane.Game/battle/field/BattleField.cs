namespace Morvane.Game;

/// <summary>The ground, its five by five tiles, and the camera that looks at them.</summary>
public sealed class BattleField : Node
{
    public const int TileCount = Side * Side;
    public const float TilePitch = 0.225f;

    private const int Side = 5;

    /// <summary>Where the middle tile lies on the canvas.</summary>
    public static readonly Vector2 Centre = new(270, 445);

    private readonly SpriteNode mGround = new() { Layer = FieldLayers.Ground };
    private readonly Butterfly mButterfly = new();

    public BattleField()
    {
        Runtime.Camera.CanvasCentre = Centre;
        Runtime.Camera.Background = Theme.Ink;
        this.Carrying(new RangeManager()).With(
            mGround, new Node("Main Camera").Carrying(new ScreenManager(), new CameraShake()), mButterfly);
        for (var tile = 0; tile < TileCount; tile++)
        {
            var range = new AttackRange(tile);
            Add(new Node("Tile") { Position = TilePosition(tile) }).Carrying(range, new TapArea(new Vector2(TilePitch), _ => range.Tap()));
        }
    }

    /// <summary>Tiles run from the top left, row by row.</summary>
    public static Vector2 TilePosition(int tile) => new Vector2(tile % Side - Side / 2, Side / 2 - tile / Side) * TilePitch;

    public void ShowGround(int category, int? attribute)
    {
        mGround.Sprite = Sprites.Find(category == GameValues.BASIC_STAGE_CATEGORY
            ? $"Ground/Basic_{(attribute <= GameValues.HERO_TYPE_WATER ? attribute : GameValues.HERO_TYPE_WIND)}"
            : $"Ground/Stage_{category}");
        mButterfly.Active = category == GameValues.BASIC_STAGE_CATEGORY;
    }
}
