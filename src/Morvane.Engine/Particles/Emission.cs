namespace Morvane.Engine;

/// <summary>When an emitter's particles are born.</summary>
public enum Emission
{
    /// <summary>Once, at the start of the effect.</summary>
    Burst,

    /// <summary>One after another while the effect lasts, so that about <c>Count</c> are alive.</summary>
    Stream,

    /// <summary>Once, to stay until the effect ends; the curves repeat every <c>Life</c> seconds.</summary>
    Held,
}
