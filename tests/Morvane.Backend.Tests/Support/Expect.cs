namespace Morvane.Backend.Tests;

internal static class Expect
{
    public static void Succeeds(Answer answer) => Assert.True(answer.IsSuccess, answer.ToString());

    public static void Fails(int status, Answer answer) => Assert.True(answer.StatusCode == status, $"Expected {status}, not {answer}");
}
