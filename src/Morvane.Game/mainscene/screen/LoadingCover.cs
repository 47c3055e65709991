namespace Morvane.Game;

/// <summary>Hides the main scene while it starts: a party on the road at dusk, over a progress bar.</summary>
public sealed class LoadingCover : Image
{
    private static readonly string[] Party = ["UI/Hero/Hero1012", "UI/Hero/Hero003", "UI/Hero/Hero1010", "UI/Hero/Hero000"];

    public LoadingCover(MainScreen screen)
        : base("UI/MainScene/Cover")
    {
        var bar = new Bar(Tone.Gold, 400, 22);
        this.Fill().Blocking().Carrying(new Loading(bar.Filling, screen))
            .With(Party.Select(Marcher))
            .With(Kit.Text(Texts.Get("LoadingTip"), Theme.HeadingSize).Across(824, 32, Theme.Margin), bar.Dock(Align.Top, 0, 864));
    }

    private static Image Marcher(string sprite, int place)
    {
        var hero = Kit.Icon(sprite, 128);
        return hero.EveryStep(Step);

        void Step() => hero.At(48 + place * 104, 644 - 7 * (float)Math.Abs(Math.Sin(Time.RealNow * 6 + place)));
    }
}
