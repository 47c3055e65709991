namespace Morvane.Harness;

/// <summary>A player could not do what a test or a shot asked of them.</summary>
public sealed class StepFailure(string message) : Exception(message)
{
    /// <summary>A failed step explains itself; any other fault needs its stack.</summary>
    public static string Describe(Exception fault) => fault is StepFailure ? fault.Message : $"{fault}";
}
