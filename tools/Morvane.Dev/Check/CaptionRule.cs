using System.Reflection;
using System.Text.RegularExpressions;

namespace Morvane.Dev;

/// <summary>Every caption binder is on a panel, each of its paths ends on a text there, and each of its keys has a text.</summary>
internal sealed partial class CaptionRule : ICheckRule
{
    private static readonly Type[] GameTypes = [.. typeof(CaptionBinder).Assembly.GetTypes().Where(type => !type.IsAbstract)];
    private static readonly Type[] BinderTypes = [.. GameTypes.Where(type => type.IsAssignableTo(typeof(CaptionBinder)))];

    public IEnumerable<string> Findings(Repository repository)
    {
        using var player = Player.Grown();
        var texts = Lang.Load(GameValues.LANGUAGE_ENGLISH).Strings;
        var binders = SamplePanels(repository).Append(player.Runtime.Root)
            .SelectMany(panel => panel.Descendants().Prepend(panel))
            .SelectMany(node => node.Components.OfType<CaptionBinder>())
            .ToList();

        var unplaced = BinderTypes.Except(binders.Select(binder => binder.GetType()));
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

    /// <summary>One of every widget, and of a shared panel one for each binder that the code hands it.</summary>
    private static IEnumerable<Node> SamplePanels(Repository repository)
    {
        var widgets = GameTypes.Where(type => type.IsAssignableTo(typeof(Widget))).ToList();
        var handedBinders =
            from found in repository.SearchCode(PanelWithBinder())
            join panel in widgets on found.Match.Groups["panel"].Value equals panel.Name
            join binder in BinderTypes on found.Match.Groups["binder"].Value equals binder.Name
            select Sample(panel, Sample(binder));
        return widgets.Select(widget => Sample(widget)).Concat(handedBinders).OfType<Node>();
    }

    /// <summary>An object built with the plainest arguments, or null when those will not do for it.</summary>
    private static object? Sample(Type type, object? argument = null)
    {
        if (type.ContainsGenericParameters || type.GetConstructors().MinBy(found => found.GetParameters().Length) is not { } plainest)
            return null;

        try
        {
            return plainest.Invoke([.. plainest.GetParameters().Select(ValueFor)]);
        }
        catch (Exception fault) when (fault is TargetInvocationException or NotSupportedException)
        {
            return null;
        }

        object? ValueFor(ParameterInfo parameter) => parameter.ParameterType.IsInstanceOfType(argument) ? argument : PlainValue(parameter);
    }

    // Null stands for the default of a value type too.
    private static object? PlainValue(ParameterInfo parameter) => parameter switch
    {
        { HasDefaultValue: true } => parameter.DefaultValue,
        _ when parameter.ParameterType == typeof(string) => "",
        _ when parameter.ParameterType == typeof(IReadOnlyList<string>) => new[] { "" },
        _ => null,
    };

    /// <summary>Both <c>new Panel(new Binder())</c> and <c>Panel Name { get; } = new(new Binder())</c>.</summary>
    [GeneratedRegex(@"(?<panel>\w+)(\??\s\w+( \{ get; \})? = new)?\([^()]*new (?<binder>\w+)\(\)")]
    private static partial Regex PanelWithBinder();
}
