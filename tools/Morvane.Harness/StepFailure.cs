namespace Morvane.Harness;

/// <summary>A player could not do what a test or a shot asked of them.</summary>
public sealed class StepFailure(string message) : Exception(message);
