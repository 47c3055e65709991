namespace Morvane.Backend.Tests;

internal static class Expect
{
    // Longer than any machine takes to come to a state that it is on its way to.
    private static readonly TimeSpan LongEnough = TimeSpan.FromSeconds(60);

    public static void Succeeds(Answer answer) => Assert.True(answer.IsSuccess, answer.ToString());

    public static void Fails(int status, Answer answer) => Assert.True(answer.StatusCode == status, $"Expected {status}, not {answer}");

    /// <summary>Waits until this holds, and fails if it does not within longer than any machine takes to make it so.</summary>
    public static async Task Until(Func<bool> holds, string? what = null)
    {
        for (var start = DateTime.UtcNow; !holds(); await Task.Delay(10))
            Assert.True(DateTime.UtcNow - start < LongEnough, what ?? "the state did not come");
    }

    /// <summary>The same for a task: its result, once it has ended.</summary>
    public static Task<T> Ends<T>(Task<T> task) => task.WaitAsync(LongEnough);
}
