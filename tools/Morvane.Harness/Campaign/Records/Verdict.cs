namespace Morvane.Harness;

/// <summary>Whether one goal of the game's balance holds, and the figures that say so.</summary>
public sealed record Verdict(string Goal, bool Holds, string Detail)
{
    public override string ToString() => $"{(Holds ? "holds " : "MISSED")}  {Goal}: {Detail}";
}
