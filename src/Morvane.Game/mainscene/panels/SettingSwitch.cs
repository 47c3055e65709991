namespace Morvane.Game;

/// <summary>A sliding switch. It only shows a setting; whoever owns that flips it.</summary>
public sealed class SettingSwitch : Button
{
    private readonly Image mOffKnob = new Image("UI/MainScene/Knob").Dock(Align.Left, 1);
    private readonly Image mOnKnob = new Image("UI/MainScene/Knob").Dock(Align.Right, -1);

    public SettingSwitch() => this.Sized(72, 34).With(mOffKnob, mOnKnob);

    public bool IsOn
    {
        get => mOnKnob.Active;
        set
        {
            (mOffKnob.Active, mOnKnob.Active) = (!value, value);
            SetSprite(value ? "UI/Settings/Toggle_Switch_On_Frame" : "UI/Settings/Toggle_Switch_Off_Frame");
        }
    }
}
