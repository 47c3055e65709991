namespace Morvane.Game;

/// <summary>The interface's sound effects, which follow the player's sound settings.</summary>
public static class Sfx
{
    /// <param name="effect">An EFFECT_ value.</param>
    public static void Play(int effect) => SettingsManager.instance.playEffect(effect);

    public static void Click() => Play(GameValues.EFFECT_CLICK);

    /// <summary>A button's handler that plays the click first.</summary>
    public static Action WithClick(Action handler) => () =>
    {
        Click();
        handler();
    };
}
