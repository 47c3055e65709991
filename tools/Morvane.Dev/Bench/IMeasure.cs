namespace Morvane.Dev;

/// <summary>One measure of <c>./dev bench</c>: a ratio against a baseline timed in the same run, so it travels between machines.</summary>
internal interface IMeasure
{
    /// <summary>In lower case with underscores, such as <c>frame_vs_bare</c>.</summary>
    string Name { get; }

    Measurement Take();

    /// <summary>Also writes the figures behind the ratio, a line each, where a measure has more than its detail says.</summary>
    Measurement Take(TextWriter breakdown) => Take();
}
