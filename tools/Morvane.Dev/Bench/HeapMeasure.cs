namespace Morvane.Dev;

/// <summary>The live heap after ten hours of auto battle, against that after one. The player looks in on the pages now and then.</summary>
internal sealed class HeapMeasure : IMeasure
{
    private const int MinutesBetweenLooks = 10;
    private const double BytesPerMegabyte = 1 << 20;

    public string Name => "heap_10h_vs_1h";

    public Measurement Take()
    {
        using var player = Player.Grown();
        Stage.changeGameAutoBattle();
        var early = HeapAfter(player, hours: 1);
        var late = HeapAfter(player, hours: 9);
        return new Measurement(late / early, Target: 1.1, $"{late:0.00} MB against {early:0.00} MB");
    }

    private static double HeapAfter(Player player, int hours)
    {
        for (var second = 1; second <= hours * TimeSpan.SecondsPerHour; second++)
        {
            player.Wait(1);
            player.DrawNowhere();
            if (second % (MinutesBetweenLooks * TimeSpan.SecondsPerMinute) == 0)
                LookIn(player);
        }

        // Only the harness keeps these.
        player.Sounds.Clear();
        player.Sounds.TrimExcess();
        player.Device.Logged.Clear();
        player.Device.Logged.TrimExcess();
        return GC.GetTotalMemory(forceFullCollection: true) / BytesPerMegabyte;
    }

    private static void LookIn(Player player)
    {
        foreach (var button in Screen.Menu.Buttons.Where(player.CanReach))
        {
            player.Tap(button);
            player.DrawNowhere();
            player.Tap(button);
        }
    }
}
