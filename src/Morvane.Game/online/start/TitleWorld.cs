namespace Morvane.Game;

/// <summary>The title picture: a party on the road to the castle, among fireflies and under twinkling stars.</summary>
public sealed class TitleWorld : Node
{
    private const int PartyLayer = 1;
    private const int LightLayer = 2;
    private const int FireflyCount = 22;
    private const int StarCount = 14;
    private const double SecondsBetweenFlourishes = 2.6;

    /// <summary>Where each hero stands on the canvas; a negative size faces left.</summary>
    private static readonly (int HeroNo, int Promotion, int WeaponNo, Vector2 Place, float Size)[] Party =
    [
        (0, 2, 30, new(270, 762), 1.95f),
        (10, 2, 130, new(142, 738), -1.7f),
        (3, 2, 40, new(398, 738), 1.7f),
        (16, 1, 121, new(322, 654), 1.25f),
        (4, 1, 26, new(218, 654), -1.25f),
    ];

    private readonly HeroFigure[] mHeroes;
    private double mNextFlourish = SecondsBetweenFlourishes / 2;
    private int mFlourishCount;

    public TitleWorld()
    {
        mHeroes = [.. Party.Select(hero => Figure(hero.HeroNo, hero.Promotion, hero.WeaponNo, hero.Place, hero.Size))];

        // Its own fixed stream: the picture is the same every time, and takes no roll from the game's rules.
        var scatter = new Random(7);
        this.EveryStep(TakeTurns)
            .With(new SpriteNode("UI/GlobalSet/TitleScene"))
            .With(mHeroes)
            .With(Enumerable.Range(0, FireflyCount).Select(_ => Light(scatter, new Rect(10, 560, 520, 300), Theme.Gold, drift: 22)))
            .With(Enumerable.Range(0, StarCount).Select(_ => Light(scatter, new Rect(10, 10, 520, 280), Theme.Text, drift: 0)));
    }

    private static Vector2 InWorld(Vector2 canvas) =>
        new Vector2(canvas.X - Runtime.CanvasWidth / 2, Runtime.CanvasHeight / 2 - canvas.Y) / Camera.ArtUnitsPerWorldUnit;

    private static HeroFigure Figure(int heroNo, int promotion, int weaponNo, Vector2 place, float size)
    {
        var figure = new HeroFigure(heroNo, promotion) { Layer = PartyLayer, Position = InWorld(place), Scale = new(size, Math.Abs(size)) };
        figure.SetWeapon(weaponNo);
        return figure;
    }

    /// <summary>A mote somewhere in an area of the canvas, which glows, fades and wanders at a pace of its own.</summary>
    private static SpriteNode Light(Random scatter, Rect area, Color color, float drift)
    {
        var home = area.TopLeft + area.Size * new Vector2(scatter.NextSingle(), scatter.NextSingle());
        var (phase, pace) = (scatter.NextSingle() * MathF.Tau, 0.6f + 0.6f * scatter.NextSingle());
        var light = new SpriteNode("UI/GlobalSet/Mote") { Layer = LightLayer, IsAdditive = true, Scale = new Vector2(pace) };
        return light.EveryStep(() =>
        {
            var time = (float)Time.Now * pace + phase;
            light.Position = InWorld(home + drift * new Vector2(MathF.Sin(0.7f * time), MathF.Cos(0.45f * time + phase)));
            light.Tint = color.Faded(0.5f + 0.5f * MathF.Sin(2 * time));
        });
    }

    private void TakeTurns()
    {
        if (Time.Now < mNextFlourish)
            return;

        mNextFlourish = Time.Now + SecondsBetweenFlourishes;
        mHeroes[mFlourishCount++ % mHeroes.Length].PlayCast();
    }
}
