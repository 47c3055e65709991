namespace Morvane.Game.Tests;

/// <summary>A grown account in the main scene with the battle stopped, so that balances change only by what a test does.</summary>
public abstract class MainSceneTest : IDisposable
{
    private Player? mPlayer;

    protected Player Player => mPlayer ?? throw new InvalidOperationException("The test has not begun.");

    protected static SettingsManager Settings => SettingsManager.instance;

    protected static (long Coin, long Crystal) Purse => (Account.Coin, Account.Crystal);

    public void Dispose()
    {
        mPlayer?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Begin(Action<DataService>? prepare = null, DateTime? start = null)
    {
        mPlayer = Player.Grown(new PlayerSetup { Prepare = prepare, Start = start ?? ManualClock.QuietNoon });
        Player.StopStage();
    }

    protected void ComeBack(TimeSpan after = default)
    {
        Player.Restart(after);
        Player.StopStage();
    }

    /// <summary>Lets game time pass quickly, one of its seconds to a frame.</summary>
    protected void FastForward(int gameSeconds)
    {
        Time.Scale = Runtime.StepsPerSecond;
        Player.Step(gameSeconds);
        Time.Scale = 1;
    }

    protected static void AssertGains(long coins, long crystals, Action action)
    {
        var before = Purse;
        action();
        Assert.Equal((coins, crystals), (Purse.Coin - before.Coin, Purse.Crystal - before.Crystal));
    }
}
