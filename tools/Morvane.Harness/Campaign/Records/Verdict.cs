namespace Morvane.Harness;

/// <summary>Whether one goal of the game's balance holds, and the figures that say so.</summary>
public sealed record Verdict(string Goal, bool Holds, string Detail)
{
    /// <summary>A goal that holds unless there are faults to name.</summary>
    public static Verdict Unless(string goal, IEnumerable<string> faults, string otherwise) =>
        faults.ToList() is [_, ..] found ? new(goal, Holds: false, string.Join("; ", found)) : new(goal, Holds: true, otherwise);

    public override string ToString() => $"{(Holds ? "holds " : "MISSED")}  {Goal}: {Detail}";
}
