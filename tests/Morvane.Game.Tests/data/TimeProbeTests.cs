/*
 * Runs the time probe against a one-shot local web server and checks what it logs. The address
 * comes from the settings file in the persistent folder, so a test writes that file during a
 * restart, before StartProbe spawns the component. Answers reach the log only while the services
 * are polled.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Morvane.Services;

namespace Morvane.Game.Tests;

// The probe's call waits for the shared threads, which tests running beside it can keep busy for longer than the call's five seconds.
[Collection(nameof(TimeProbeTests))]
public sealed class TimeProbeTests : DataStoreTest
{
    [Fact]
    public void WithoutAnAddressNothingIsAsked()
    {
        StartProbe();
        MorvaneGame.Services.Poll();

        Assert.Empty(Device.Logged);
    }

    [Theory]
    [InlineData("20260517140930", 3)]
    [InlineData("Try again later", 1)]
    public void TheAnswerIsLoggedAndThenIfItIsATimeBothClocks(string answer, int lines)
    {
        // Port 0 lets the system pick a free port, which LocalEndpoint then reports.
        using var webApp = new TcpListener(IPAddress.Loopback, 0);
        webApp.Start();
        var settings = Path.Combine(Device.PersistentFolder, ServiceConfig.FileName);
        Restart(() => File.WriteAllText(settings, $$"""{ "timeProbe": "http://{{webApp.LocalEndpoint}}/" }"""));

        StartProbe();
        // Blocks until the probe connects, so StartProbe must have run first.
        using var caller = webApp.AcceptTcpClient();
        caller.GetStream().Write(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {answer.Length}\r\n\r\n{answer}"));
        SpinWait.SpinUntil(HasLogged, TimeSpan.FromSeconds(30));

        string[] expected = [answer, "2026-05-17T14:09:30", $"{Device.Clock.GetLocalNow().DateTime:s}"];
        // The wait ends at the first message, so all three lines must come from the same poll. A
        // text that is no time leaves just the answer itself.
        Assert.Equal(expected[..lines], Device.Logged.Select(line => line.Message));
    }

    private void StartProbe()
    {
        Game.Spawn(new Node("Probe")).AddComponent(new GoogleSheetManager());
        Game.Step();
    }

    /// <summary>
    /// Polls on every check, since waiting alone would never deliver the answer.
    /// </summary>
    private bool HasLogged()
    {
        MorvaneGame.Services.Poll();
        return Device.Logged.Count > 0;
    }
}

/// <summary>
/// Carries the attribute only; its name must match the one in the Collection attribute on the
/// tests.
/// </summary>
[CollectionDefinition(nameof(TimeProbeTests), DisableParallelization = true)]
public sealed class TimeProbeTestsAlone;
