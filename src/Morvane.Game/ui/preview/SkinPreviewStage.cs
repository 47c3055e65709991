/*
 * Builds thirty characters, ten for each of three levels, and gathers them in lists that
 * UI_Manager works on by index. The constructor makes one troupe per level, each standing on the
 * same ten places, and UI_Manager then shows one troupe at a time. The magic circles belong to the
 * stage rather than to a troupe, so one set of ten serves every level.
 */
namespace Morvane.Game;

/// <summary>The ten archers on three terraces, once for each preview level.</summary>
public sealed class SkinPreviewStage : Node
{
    public const int Levels = 3;

    private const float Magnification = 2;

    private static readonly Rig ShowRig = new(HeroBones.Archer, HeroSlots.Archer, ShowClips.All);

    private static readonly ParticleEffect MagicCircle = new(new ParticleEmitter("Effect/Circle_3")
    {
        Life = 0.9f,
        Growth = [0.4f, 1.2f, 1.25f, 1.3f],
        Opacity = [0, 1, 1, 0],
        Spin = 140,
        Perspective = 0.35f,
        LiesFlat = true,
    });

    /// <summary>
    /// The position in this array also picks the archer: entry 0 is FirstArcher, entry 9 the tenth.
    /// </summary>
    private static readonly Vector2[] Places =
    [
        new(-0.5f, 0.85f), new(0, 0.85f), new(0.5f, 0.85f),
        new(-0.68f, 0.2f), new(-0.25f, 0.2f), new(0.18f, 0.2f), new(0.61f, 0.2f),
        new(-0.5f, -0.48f), new(0, -0.48f), new(0.5f, -0.48f),
    ];

    /// <summary>
    /// The way from a character's position down to its feet, in world units, with the magnification
    /// counted in.
    /// </summary>
    private static readonly Vector2 ToFeet = new(0, -HeroBones.FeetDrop * Magnification / Camera.ArtUnitsPerWorldUnit);

    public SkinPreviewStage()
    {
        Add(new SpriteNode("Preview/Stage") { Layer = -2 });
        for (var level = 0; level < Levels; level++)
            Level_Object.Add(Add(Troupe(promotion: level)));
        foreach (var place in Places)
            Blue_MC.Add(Add(new ParticleNode(MagicCircle) { Position = place + ToFeet, Layer = -1 }.Hidden()));
    }

    /// <summary>
    /// Filled level by level, so an index is level * 10 + place: 0 to 9, 10 to 19 and 20 to 29.
    /// UI_Manager's wing numbers depend on this order.
    /// </summary>
    public List<RigNode> MORVANE_list { get; } = [];

    public List<Node> Level_Object { get; } = [];

    /// <summary>
    /// Runs parallel to the list of characters: the same index means the same archer.
    /// </summary>
    public List<Node> Shadow_Transfrom { get; } = [];

    public List<ParticleNode> Blue_MC { get; } = [];

    private Node Troupe(int promotion)
    {
        var troupe = new Node($"Level {promotion + 1}");
        foreach (var (index, place) in Places.Index())
        {
            var skin = new ShowSkin(new HeroSkin(HeroFigure.FirstArcher + index, promotion));
            var character = troupe.Add(new RigNode(ShowRig, skin) { Position = place, Scale = new Vector2(Magnification) });
            // The rig's own shadow is taken off, as a separate sprite below stands in its place.
            character.SetAttachment(HeroBones.GroundShadow, null);
            MORVANE_list.Add(character);
            Shadow_Transfrom.Add(troupe.Add(new SpriteNode("Figure/Shadow") { Position = place + ToFeet, Layer = -1 }));
        }

        return troupe;
    }
}
