namespace Morvane.Dev;

/// <summary>The real game in its window, with a grown account that has been fighting for a while.</summary>
internal sealed class WindowBattle : IDisposable
{
    /// <summary>Long enough for the field to fill and for the busy code to be compiled for good.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(12);

    private readonly Rehearsal mWay;

    public WindowBattle(VirtualDesktop desktop)
    {
        mWay = Rehearsal.In(desktop.DataFolder);
        Game = desktop.OpenGame();
        Display = desktop.Display();
        Display.Place((int)Runtime.CanvasWidth, (int)Runtime.CanvasHeight);
        mWay.Start.ClickOn(Display);
        mWay.Settings.AwaitOn(Display);
        Thread.Sleep(WarmUp);
    }

    public WindowProgram Game { get; }

    public XDisplay Display { get; }

    public void EnterEcoMode()
    {
        mWay.Settings.ClickOn(Display);
        mWay.EcoMode.ClickOn(Display);
        mWay.EcoScreen.AwaitOn(Display);
    }

    public void Dispose() => Game.Dispose();
}
