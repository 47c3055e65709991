/*
 * Saves the present build as a preset and applies it again for coins. onSavePreset has
 * BuildSnapshot turn the heroes and stats into a string, and onSelectPreset parses that string and
 * writes it over the current build. The number of the preset in force lives in the player data,
 * with NoPreset for none; PutInForce sets it and then redraws the markers. updatePresetList must
 * have built the rows before a save, which looks its row up.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Saving a build as a preset, and returning to it.
public sealed partial class HeroesManager
{
    private const int NoPreset = 0;
    private const int LongestPresetName = 12;

    private readonly OrderedDictionary<int, PresetData> mPresetDataList = [];
    private readonly Dictionary<int, PresetRow> mPresetRows = [];
    private NameDialog? mPresetSavePanel;

    public void updatePresetList()
    {
        mHeroListPanel.Presets.Rows.DestroyChildren();
        foreach (var (no, preset) in mPresetDataList)
        {
            // The new row takes the old one's place in mPresetRows, so prices and markers go to
            // the row now on screen.
            var row = mPresetRows[no] = mHeroListPanel.Presets.Rows.Add(new PresetRow(preset));
            row.Save.OnClick(() => onOpenSavePresetPanel(no));
            row.Select.OnClick(() => onSelectPreset(no));
        }

        MarkPresetInForce();
        updatePresetCoinPrice();
    }

    public void updatePresetCoinPrice()
    {
        // Skipping a hidden tab loses nothing, since opening it runs updatePresetList, which ends
        // by writing the prices.
        if (!mHeroListPanel.Presets.Active)
            return;

        var price = ShopManager.instance.getCoinByLevel();
        foreach (var row in mPresetRows.Values)
            row.Select.Price.Text = IsKoreanSet ? FormatNumber2(price) : FormatNumber(price);
    }

    public void unselectPreset() => PutInForce(NoPreset);

    public void onOpenSavePresetPanel(int pNo)
    {
        if (!mPresetSavePanel.Exists())
            mPresetSavePanel = Canvas.Add(new NameDialog(LongestPresetName, new PresetSavePanel()));

        // The dialog may still be open for another preset, so its actions and name are set at each
        // call, not only when it is made.
        mPresetSavePanel.Confirm.SetClick(() => onSavePreset(pNo));
        mPresetSavePanel.Cancel.SetClick(onCloseSavePresetPanel);
        mPresetSavePanel.Input.Text = mPresetDataList[pNo].PresetName;
    }

    public void onCloseSavePresetPanel() => mPresetSavePanel?.Destroy();

    /// <summary>Overwrites a preset with the present build, under the name in the save panel.</summary>
    public void onSavePreset(int pNo)
    {
        if (mPresetSavePanel?.Input.Text is not { Length: > 0 } name)
        {
            Toast.Show(Texts.Get("WarnningMsg_81"));
            return;
        }

        var preset = mPresetDataList[pNo];
        preset.PresetValue = BuildSnapshot.Of(mHeroesDataList.Values, mStatsData.Values).ToString();
        preset.PresetName = name;
        mPlayerDB.UpdatePresetData(preset);

        onCloseSavePresetPanel();
        mPresetRows[pNo].ShowName(name);
        Toast.Show(Texts.Get("PresetSaved"));
    }

    /// <summary>Applies a preset for coins, also the one that is in force already.</summary>
    public void onSelectPreset(int pNo)
    {
        if (mPresetDataList[pNo].PresetValue is not { Length: > 0 } saved)
        {
            Toast.Show(Texts.Get("PresetNoSaved"));
            return;
        }

        var price = ShopManager.instance.getCoinByLevel();
        if (mMainMgr.Coin < price)
        {
            Toast.Show(Texts.Get("WarnningMsg_3"));
            return;
        }

        // Parsed ahead of the transaction, so a string that fails to parse costs no coins.
        var build = BuildSnapshot.Parse(saved);
        mPlayerDB.RunInTransaction(() =>
        {
            PayCoins(price);
            PutInForce(pNo);
            ReplaceProperties(build.PropertyLevels);
            // The raw form is needed: changeHeroPromOptionSelect would call unselectPreset and
            // undo PutInForce. Saved heroes without a row are left out, because the lookup by
            // number would throw.
            foreach (var (heroNo, set) in build.OptionSets.Where(choice => mHeroesDataList.ContainsKey(choice.Key)))
                changeHeroPromOptionSelectRaw(heroNo, set);
        });
        mMainMgr.showPopupNotiPanel(Texts.Get("PresetUpdated"));
    }

    private void PutInForce(int presetNo)
    {
        mMainMgr.setPlayerDataInteger(PLAYER_PRESET_SELECT, presetNo);
        MarkPresetInForce();
    }

    /// <summary>
    /// Does nothing until the rows are first built, so a preset can be unselected before its tab
    /// was ever opened.
    /// </summary>
    private void MarkPresetInForce()
    {
        foreach (var (no, row) in mPresetRows)
            row.Marker.Active = no == mMainMgr.getPlayerDataInteger(PLAYER_PRESET_SELECT);
    }
}
