using System.Numerics;

namespace Morvane.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    private readonly List<PointerEvent> mHeard = [];
    private readonly Button mButton;
    private readonly Column mRows = new() { Width = 200 };
    private readonly ScrollView mList;

    public PointerTests()
    {
        mButton = new Button().Sized(200, 100);
        foreach (var kind in new[] { PointerEvent.Press, PointerEvent.Release, PointerEvent.Click })
            mButton.On(kind, () => mHeard.Add(kind));
        mRows.AddAll(mButton, new Widget().Sized(200, 900));
        mList = mHost.Runtime.Spawn(new ScrollView(mRows).At(0, 100, 200, 300));
    }

    private InputRouter Input => mHost.Runtime.Input;

    private static Vector2 OnButton => new(100, 150);

    public void Dispose() => mHost.Dispose();

    [Theory]
    [InlineData("outside")]
    [InlineData("drag")]
    [InlineData("dialog")]
    [InlineData("focus")]
    public void An_interrupted_press_is_released_once_and_is_no_click(string interruption)
    {
        Input.PressPointer(OnButton);
        var end = OnButton + interruption switch { "outside" => new Vector2(300, 0), "drag" => new Vector2(0, -40), _ => default };
        if (interruption == "dialog")
            mHost.Runtime.Spawn(new Widget().Fill().Blocking());
        if (interruption == "focus")
            mHost.Runtime.SetFocus(false);
        Input.ReleasePointer(end);

        Assert.Equal([PointerEvent.Press, PointerEvent.Release], mHeard);
        Assert.Equal(interruption == "drag" ? 40 : 0, mList.Offset);
    }

    [Fact]
    public void A_handler_bound_during_a_click_waits_for_the_next_and_a_disabled_button_swallows_taps()
    {
        var calls = new List<string>();
        mButton.SetClick(() => mButton.SetClick(() => calls.Add("rebound")));
        Input.WorldTapped += _ => calls.Add("world");

        Tap(OnButton);
        Assert.Empty(calls);
        Tap(OnButton);
        mButton.Interactable = false;
        Tap(OnButton);
        Tap(new Vector2(400, 400));
        Assert.Equal(["rebound", "world"], calls);
    }

    [Fact]
    public void A_list_keeps_its_place_when_refilled_and_what_has_scrolled_out_cannot_be_pressed()
    {
        mList.Offset = 90;
        Tap(new Vector2(100, 50));
        Assert.Empty(mHeard);

        mRows.DestroyChildren();
        Assert.Equal(0, mList.Offset);
        mRows.With(Enumerable.Range(0, 20).Select(_ => new Widget().Sized(200, 50)));
        Assert.Equal(90, mList.Offset);
        Assert.Equal(100 + 3 * 50 - 90, ((Widget)mRows.Children[3]).CanvasBounds.Y);
    }

    [Fact]
    public void A_grid_closes_up_over_hidden_and_floating_children()
    {
        Widget[] cells = [new(), new Widget().Hidden(), new Widget().Floating(), new(), new()];
        var grid = new Grid(2, 40, 30, 10).With(cells);

        Assert.Equal([new(0, 0), new(50, 0), new(0, 40)], new[] { cells[0].TopLeft, cells[3].TopLeft, cells[4].TopLeft });
        cells[0].Destroy();
        Assert.Equal(new Vector2(90, 30), grid.Size);
    }

    [Theory]
    [InlineData(true, "-1a2-3\n4567", "-1234")]
    [InlineData(false, "a\nb😀cdef", "ab😀c")]
    public void A_field_takes_what_its_mode_and_limit_allow(bool isInteger, string typed, string expected)
    {
        var field = FocusedField();
        (field.IsInteger, field.MaxLength) = (isInteger, 5);
        Input.TypeText(typed);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_syllable_still_being_composed_is_kept_when_the_player_presses_elsewhere()
    {
        var field = FocusedField();
        Input.TypeText("모x");
        Input.PressKey(EditKey.Backspace);
        Input.Compose("ㄹ");
        Input.Compose("르");
        Assert.Equal("모", field.Text);

        Tap(OnButton);
        Assert.Equal("모르", field.Text);
        Assert.Null(Input.FocusedField);
    }

    private InputField FocusedField()
    {
        var field = mHost.Runtime.Spawn(new InputField(null, new Label()).At(0, 500, 200, 40));
        Tap(field.CanvasBounds.Centre);
        return field;
    }

    private void Tap(Vector2 point)
    {
        Input.PressPointer(point);
        Input.ReleasePointer(point);
    }
}
