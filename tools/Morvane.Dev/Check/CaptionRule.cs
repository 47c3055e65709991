using System.Reflection;
using Morvane.Engine;
using Morvane.Game;
using Morvane.Harness;

namespace Morvane.Dev;

/// <summary>Every caption binder is on a panel, each of its paths ends on a text there, and each of its keys has a text.</summary>
internal sealed class CaptionRule : ICheckRule
{
    private static readonly Type[] GameTypes = [.. typeof(CaptionBinder).Assembly.GetTypes().Where(type => !type.IsAbstract)];

    public IEnumerable<string> Findings(Repository repository)
    {
        using var player = Player.Grown();
        var texts = Lang.Load(GameValues.LANGUAGE_ENGLISH).Strings;
        var binders = GameTypes.Where(type => type.IsAssignableTo(typeof(Widget))).Select(Sample).OfType<Node>().Append(player.Runtime.Root)
            .SelectMany(panel => panel.Descendants().Prepend(panel))
            .SelectMany(node => node.Components.OfType<CaptionBinder>())
            .ToList();

        var unplaced = GameTypes.Where(type => type.IsAssignableTo(typeof(CaptionBinder)))
            .Except(binders.Select(binder => binder.GetType()));
        return
        [
            .. binders.SelectMany(binder => FaultsOf(binder, texts)).Distinct(),
            .. unplaced.Select(type => $"{type.Name} is on no panel that can be built by itself, so its paths cannot be checked."),
        ];
    }

    private static IEnumerable<string> FaultsOf(CaptionBinder binder, IReadOnlyDictionary<string, string> texts)
    {
        foreach (var caption in binder.Captions)
        {
            if (caption.LabelIn(binder.Node) is null)
                yield return $"{binder.GetType().Name}: {binder.Node.Name} has no text at {caption.Path}.";
            foreach (var key in caption.Keys.Where(key => !texts.ContainsKey(key)))
                yield return $"{binder.GetType().Name}: no text has the key {key}.";
        }
    }

    /// <summary>A widget built with the plainest arguments, or null when those will not do for it.</summary>
    private static object? Sample(Type widget)
    {
        if (widget.ContainsGenericParameters || widget.GetConstructors().MinBy(found => found.GetParameters().Length) is not { } plainest)
            return null;

        try
        {
            return plainest.Invoke([.. plainest.GetParameters().Select(PlainValue)]);
        }
        catch (Exception fault) when (fault is TargetInvocationException or NotSupportedException)
        {
            return null;
        }
    }

    // Null stands for the default of a value type too.
    private static object? PlainValue(ParameterInfo parameter) =>
        parameter.HasDefaultValue ? parameter.DefaultValue : parameter.ParameterType == typeof(string) ? "" : null;
}
