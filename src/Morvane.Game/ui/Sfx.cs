namespace Morvane.Game;

/// <summary>The interface's sound effects, which follow the player's sound settings.</summary>
public static class Sfx
{
    /// <param name="effect">An EFFECT_ value.</param>
    public static void Play(int effect) => SettingsManager.instance.playEffect(effect);

    /// <summary>For a click that no control makes by itself: the back key, a panel that opens by itself, a handler that chooses.</summary>
    public static void Click() => Play(GameValues.EFFECT_CLICK);

    /// <summary>Plays the sound of a control that has just been clicked: its own, or else the click of a button.</summary>
    public static void Clicked(Widget control)
    {
        if ((control.Get<ClickSound>() is { } sound ? sound.Effect : control is Button ? GameValues.EFFECT_CLICK : null) is { } effect)
            Play(effect);
    }

    /// <summary>Whether a control that can be clicked says nothing of its sound, which a button need not do.</summary>
    public static bool IsSilent(Widget control) => control is not (Button or InputField) && control.Get<ClickSound>() is null;
}
