/*
 * Checks that StepTimer turns rising clock readings into 60 steps a second at whatever rate they
 * arrive, and drops the backlog of a long stall.
 */
namespace Morvane.Desktop.Tests;

public sealed class StepTimerTests
{
    [Theory]
    [InlineData(24)]
    [InlineData(60)]
    [InlineData(144)]
    public void TenSecondsAreSixHundredStepsOnAnyDisplay(int framesPerSecond)
    {
        var timer = new StepTimer();
        var frames = Enumerable.Range(1, 10 * framesPerSecond).Select(frame => TimeSpan.FromSeconds((double)frame / framesPerSecond));

        Assert.Equal(600, frames.Sum(timer.TakeDueSteps));
    }

    [Fact]
    public void ALongStallIsNotCaughtUpWith()
    {
        var timer = new StepTimer();
        var hour = TimeSpan.FromHours(1);

        Assert.Equal(StepTimer.MostStepsAtOnce, timer.TakeDueSteps(hour));
        // 20 ms holds one whole sixtieth of a second; a kept backlog would give more steps.
        Assert.Equal(1, timer.TakeDueSteps(hour + TimeSpan.FromMilliseconds(20)));
    }
}
