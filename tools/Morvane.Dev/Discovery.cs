namespace Morvane.Dev;

/// <summary>Finds commands, rules, shots and measures by their interface, so that adding one means adding one file.</summary>
internal static class Discovery
{
    public static List<T> All<T>() =>
    [
        .. typeof(Discovery).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(Activator.CreateInstance)
            .Cast<T>(),
    ];
}
