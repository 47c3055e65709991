using System.Globalization;
using Morvane.Services;

namespace Morvane.Game;

/// <summary>Logs a web app's time beside the device's, once, as a check of the network and the clock. Nothing depends on it.</summary>
public sealed class GoogleSheetManager : Component
{
    protected override void OnStart()
    {
        var services = MorvaneGame.Services;
        if (services.Config.TimeProbe is not null)
            services.TimeProbe.Ask(LogAnswer);
    }

    private void LogAnswer(string body)
    {
        Log.Info(body);
        if (!DateTime.TryParseExact(body, TimeProbe.Format, null, DateTimeStyles.None, out var time))
            return;

        Log.Info($"{time:s}");
        Log.Info($"{Runtime.Platform.Clock.GetLocalNow().DateTime:s}");
    }
}
