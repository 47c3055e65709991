namespace Morvane.Game;

/// <summary>All that is left of the game after a <see cref="StorageFailure"/>: a message and the way out.</summary>
public sealed class StorageFailureScene(string cause) : Scene
{
    public override bool StandsAlone => true;

    public override IEnumerable<Node> Build()
    {
        var runtime = Runtime.Current;
        (runtime.IsWorldVisible, runtime.DrawInterval) = (false, 1);
        var texts = Lang.Load(Languages.OfCode(runtime.Platform.SystemLanguage));
        var panel = new StorageFailurePanel(texts, $"{runtime.Platform.PersistentFolder}\n{cause}");
        panel.Quit.OnClick(runtime.Quit);
        return [new ColorBox(Theme.Well).Fill().With(panel)];
    }
}
