using System.Text.RegularExpressions;
using SkiaSharp;

namespace Morvane.Harness;

// What is on the screen.
public sealed partial class Player
{
    private const int MostTextsInFailure = 30;

    /// <summary>The topmost shown node, or component on one, of a type. Fails if there is none.</summary>
    public T Find<T>(Func<T, bool>? where = null)
        where T : class => FindAll(where).LastOrDefault() ?? throw new StepFailure($"No such {typeof(T).Name} is shown. {Surroundings()}");

    /// <summary>The shown nodes, or components on them, of a type, in tree order.</summary>
    public List<T> FindAll<T>(Func<T, bool>? where = null)
        where T : class
    {
        Runtime.MakeCurrent();
        var shown = ShownUnder(Runtime.Root).SelectMany(node => node.Components.Prepend<object>(node));
        return [.. shown.OfType<T>().Where(where ?? (_ => true))];
    }

    /// <summary>Whether a node or component of a type is shown.</summary>
    public bool Sees<T>()
        where T : class => FindAll<T>().Count > 0;

    /// <summary>Whether a shown label contains this text, colours aside. A label beneath a dialog counts as shown.</summary>
    public bool Sees(string text) => text.Length > 0
        ? VisibleTexts().Exists(shown => shown.Contains(Plain(text)))
        : throw new StepFailure("An empty text is in every label. Is its key missing?");

    /// <summary>What the shown labels say, colours aside, in tree order.</summary>
    public List<string> VisibleTexts() => [.. VisibleLabels().Select(label => Plain(label.Text))];

    /// <summary>The labels that have a text and are neither hidden nor faded out. They may be scrolled out of view.</summary>
    public List<Label> VisibleLabels() => FindAll<Label>(label => label.Text.Length > 0 && !IsFadedOut(label));

    /// <summary>Writes what the player sees as a PNG file.</summary>
    public void Picture(string path, float scale = 1.5f) => Host.SavePicture(path, scale);

    /// <summary>What the player sees, a pixel to a canvas unit.</summary>
    public SKBitmap Picture() => Host.Picture();

    /// <summary>Runs all the code that draws a frame, without the cost of its pixels.</summary>
    public void DrawNowhere()
    {
        using var canvas = new SKNoDrawCanvas(0, 0);
        Runtime.Draw(canvas);
    }

    private static IEnumerable<Node> ShownUnder(Node parent) =>
        parent.Children.Where(child => child.Active).SelectMany(child => ShownUnder(child).Prepend(child));

    private static bool IsFadedOut(Node? node) => node is Widget widget && (widget.Opacity <= 0 || IsFadedOut(widget.Parent));

    private static string Plain(string text) => Markup().Replace(text, "");

    [GeneratedRegex("</?color[^>]*>|\u200b", RegexOptions.IgnoreCase)]
    private static partial Regex Markup();

    /// <summary>What helps most when a step fails: the uppermost texts, and the last error.</summary>
    internal string Surroundings()
    {
        var texts = string.Join(" | ", VisibleTexts().TakeLast(MostTextsInFailure)).ReplaceLineEndings(" ");
        var error = Device.Logged.FindLast(line => line.Level == LogLevel.Error).Message;
        return $"On screen: {texts}" + (error is null ? "" : $" Last error: {error}");
    }
}
