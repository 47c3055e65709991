/*
 * Drives the window test as one long chain of waits inside the game loop. OnStart flattens the
 * sequences from Play into a scheduled run, and OnUpdate quits the game when that run is no longer
 * pending. Play goes through the game first, then spawns a ProbePanel to test resizing, pointer,
 * keys, clipboard and drawing. IsComplete is set only at the very end, so a failed wait leaves it
 * false for the caller to see.
 */
using System.Runtime.CompilerServices;

namespace Morvane.Dev;

/// <summary>Plays inside the running game, where it can see the widgets, but acts only through the X server.</summary>
internal sealed partial class WindowScript(XDisplay display) : Component
{
    private const int PatienceSteps = 20 * Runtime.StepsPerSecond;

    /// <summary>Long enough for the X server's answer to a request to have come back.</summary>
    private const int RoundTripSteps = 30;

    private Scheduled? mRun;

    public bool IsComplete { get; private set; }

    /// <summary>
    /// The flattening is lazy: input is sent when the run reaches it, not when the sequences are
    /// built.
    /// </summary>
    protected override void OnStart() => mRun = Run(Play().SelectMany(step => step));

    protected override void OnUpdate()
    {
        if (mRun is { IsPending: false })
            Runtime.Quit();
    }

    private static IEnumerable<Wait> Steps(int count) => Enumerable.Repeat(Wait.Frame, count);

    /// <summary>
    /// Tests before each wait, so a condition that already holds costs no frame. One that still
    /// fails after PatienceSteps frames throws, with the condition's own source text in the
    /// message.
    /// </summary>
    private static IEnumerable<Wait> Expect(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = PatienceSteps; !condition(); left--)
            yield return left > 0 ? Wait.Frame : throw new StepFailure($"The window waited in vain for {what}.");
    }

    private IEnumerable<IEnumerable<Wait>> Play()
    {
        display.Place(540, 960);
        foreach (var step in PlayTheGame())
            yield return step;

        var probe = Runtime.Spawn(new ProbePanel());
        foreach (var step in ResizeAndPoint(probe).Concat(TypeAndPaste(probe.Field)).Concat(DrawOnlyWhenWanted(probe)))
            yield return step;
        IsComplete = true;
    }

    /// <summary>
    /// Waits until the widget can be aimed at, then clicks there. Nothing happens unless the
    /// returned sequence is played, so a bare call would click nothing.
    /// </summary>
    private IEnumerable<Wait> Click(Widget widget)
    {
        foreach (var wait in Expect(() => Aim.At(widget) is not null, $"{widget} to come within reach"))
            yield return wait;
        display.Click(Aim.At(widget) ?? default);
    }

    private IEnumerable<IEnumerable<Wait>> ResizeAndPoint(ProbePanel probe)
    {
        display.Place(900, 640);
        yield return Steps(RoundTripSteps);
        // The window is now wider than the canvas, which is scaled and centred in it. The panel's
        // right edge must fall between 530 and 550, which shows that the picture and the pointer's
        // coordinates agree.
        yield return Expect(() => display.ColorAt(new Vector2(530, 470)) == ProbePanel.Backdrop);
        yield return Expect(() => display.ColorAt(new Vector2(550, 470)) != ProbePanel.Backdrop);

        yield return Click(probe.Button);
        yield return Expect(() => probe.Clicks == 1);
        display.WheelDown(probe.List.CanvasBounds.Centre);
        yield return Expect(() => probe.List.Offset > 0);
    }

    private IEnumerable<IEnumerable<Wait>> TypeAndPaste(InputField field)
    {
        yield return Click(field);
        yield return Expect(() => field.HasFocus);
        yield return Steps(RoundTripSteps);
        // The extra x is there for BackSpace to remove, so an editing key is tested along with the
        // letters.
        display.Type("Asterx");
        display.Key("BackSpace");
        yield return Expect(() => field.Text == "Aster");

        // The clipboard is filled from within the process, and only the paste chord goes through
        // the X server.
        SDL.SDL3.SDL_SetClipboardText(" 별빛");
        display.Key("ctrl+v");
        yield return Expect(() => field.Text == "Aster 별빛");
    }

    private IEnumerable<IEnumerable<Wait>> DrawOnlyWhenWanted(ProbePanel probe)
    {
        Runtime.DrawInterval = RoundTripSteps;
        var before = probe.FramesDrawn;
        yield return Steps(2 * RoundTripSteps);
        // Sixty steps at one drawing in thirty make two frames; one more or less is allowed for
        // where the interval began.
        yield return Expect(() => probe.FramesDrawn - before is >= 1 and <= 3);

        Runtime.DrawInterval = 1;
        display.Hide();
        // Gives the hiding time to take effect, so that late frames are not counted against the
        // hidden window.
        yield return Steps(RoundTripSteps);
        before = probe.FramesDrawn;
        yield return Steps(RoundTripSteps);
        yield return Expect(() => probe.FramesDrawn == before);

        display.Show();
        yield return Expect(() => probe.FramesDrawn > before);
    }
}
