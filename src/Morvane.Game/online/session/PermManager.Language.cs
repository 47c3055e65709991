using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Texts follow the system's language. The server set follows it only on a device's first start, and the Korean set is always Korean.
public sealed partial class PermManager
{
    private Lang? langData;

    /// <summary>The server set: 1 the Korean, 2 the global.</summary>
    public int mLanguageSet { get; set; } = LANGUAGE_KOREAN;

    /// <summary>The text of a key in the current language; empty for a key that has none.</summary>
    public string getLanguageString(string name) => langData?.getString(name) ?? "";

    public void setLanguageData()
    {
        var system = Runtime.Platform.SystemLanguage;
        Trace($"Lang0 : {system}");
        setLanguageData(Languages.OfCode(system), force: false);
    }

    /// <param name="lang">A LANGUAGE_ value.</param>
    /// <param name="force">The server set is already decided, and the texts change only if it is the Korean one.</param>
    public void setLanguageData(int lang, bool force)
    {
        Trace($"Lang1 : {lang}, {force}");
        if (lang == LANGUAGE_KOREAN || !force)
            langData = Lang.Load(lang);
        updateServerByLanguage(lang == LANGUAGE_KOREAN ? LANGUAGE_KOREAN : LANGUAGE_ENGLISH, force);
    }

    private void updateServerByLanguage(int lang, bool force)
    {
        if (!force && getPlayerDataInteger(PLAYER_SERVER_SET) is > 0 and var stored && stored != lang)
        {
            setLanguageData(stored, force: true);
            return;
        }

        if (!force)
            updatePlayerDataInt(PLAYER_SERVER_SET, lang);
        mLanguageSet = lang;
        loadStartGlobalUI();
    }

    private void loadStartGlobalUI() => Find<StartGlobalUiManager>()?.setStartGlobalUI(mLanguageSet);
}
