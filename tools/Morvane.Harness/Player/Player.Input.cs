namespace Morvane.Harness;

// The pointer and the keys.
public sealed partial class Player
{
    /// <summary>How long a player waits for a widget that is still sliding in or uncovering.</summary>
    private const double PatienceSeconds = 1;

    /// <summary>Enough frames for what a touch made to start and show its texts.</summary>
    private const int ReactionSteps = 2;
    private const string ClickClip = "Effect/2";

    private const int DragSteps = 12;

    private InputRouter Input => Runtime.Input;

    /// <summary>Scrolls to a widget and taps it where it is drawn. Fails if it is hidden or covered.</summary>
    public void Tap(Widget widget) => TapAt(Reach(widget));

    /// <summary>Taps the topmost widget within reach that shows exactly this text.</summary>
    public void Tap(string text)
    {
        var labels = VisibleLabels().Where(label => Plain(label.Text) == Plain(text)).ToList();
        if (labels.Count == 0)
            throw new StepFailure($"Nothing shows \"{text}\". {Surroundings()}");
        Tap(labels.FindLast(CanReach) ?? labels[^1]);
    }

    /// <summary>Taps a point of the canvas, whatever is there.</summary>
    public void TapAt(Vector2 point) => HoldAt(point, seconds: 0);

    /// <summary>Taps where a world node is drawn.</summary>
    public void TapWorld(Node node) => TapAt(Runtime.Camera.WorldToCanvas(node.WorldPosition));

    /// <summary>Presses a widget for some real seconds.</summary>
    public void Hold(Widget widget, double seconds) => HoldAt(Reach(widget), seconds);

    /// <summary>Drags from a widget's centre by so many canvas units.</summary>
    public void Drag(Widget widget, Vector2 by) => Drag(widget.CanvasBounds.Centre, widget.CanvasBounds.Centre + by);

    /// <summary>Drags between two points of the canvas and rests before letting go, so that a list does not glide on.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Input.PressPointer(from);
        for (var i = 1; i <= DragSteps; i++)
        {
            Input.MovePointer(Vector2.Lerp(from, to, (float)i / DragSteps));
            Step();
        }

        Step(DragSteps);
        Input.ReleasePointer(to);
        Step(ReactionSteps);
    }

    /// <summary>Taps a field, erases what it holds, and types.</summary>
    public void Type(InputField field, string text)
    {
        Tap(field);
        Input.PressKey(EditKey.End);
        for (var left = field.Text.Length; left > 0; left--)
            Input.PressKey(EditKey.Backspace);
        Input.TypeText(text);
        Step(ReactionSteps);
    }

    public void Press(EditKey key)
    {
        Input.PressKey(key);
        Step(ReactionSteps);
    }

    /// <summary>Presses the back key.</summary>
    public void Back()
    {
        Input.PressBack();
        Input.ReleaseBack();
        Step(ReactionSteps);
    }

    /// <summary>Whether a tap could land on a widget right now, after scrolling to it.</summary>
    public bool CanReach(Widget widget) => Aim.At(widget) is not null;

    /// <summary>Presses a point of the canvas for some real seconds. Fails if that clicks more than once.</summary>
    public void HoldAt(Vector2 point, double seconds)
    {
        var target = Input.TargetAt(point);
        var clicks = ClicksOf(() => Input.PressPointer(point));
        Wait(seconds);
        clicks += ClicksOf(() => Input.ReleasePointer(point));
        Step(ReactionSteps);
        if (clicks > 1)
            throw new StepFailure($"Tapping {target} clicked {clicks} times. {Surroundings()}");
    }

    // Only what the press and the release set off at once, not what the game plays meanwhile by itself.
    private int ClicksOf(Action touch)
    {
        var before = Sounds.Count;
        touch();
        return Sounds.Skip(before).Count(clip => clip == ClickClip);
    }

    private Vector2 Reach(Widget widget)
    {
        HoldsWithin(PatienceSeconds, () => CanReach(widget));
        return Aim.At(widget) ?? throw new StepFailure($"Cannot tap {widget}: {Aim.Obstacle(widget)}. {Surroundings()}");
    }
}
