namespace Morvane.Game.Tests;

public sealed class RandomPlayTests
{
    /// <summary><c>./dev autoplay --random --seed S</c> plays the same, and tells what led to a fault.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void SenselessInputDoesNoHarm(int seed)
    {
        using var monkey = new Monkey(seed);

        monkey.Play(actions: 2000);
    }
}
