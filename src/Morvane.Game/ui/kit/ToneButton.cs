namespace Morvane.Game;

/// <summary>A glossy button in one of the theme's tones, grey while it is not interactable.</summary>
public class ToneButton : Button
{
    public ToneButton(Tone tone)
    {
        Tone = tone;
        DisabledSprite = Theme.ButtonSkin(Tone.Muted);
    }

    public Tone Tone
    {
        get;
        set => (field, Sprite) = (value, Theme.ButtonSkin(value));
    }
}
