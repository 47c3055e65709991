using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The support skill: an item that, once a stage, is dropped on the field to stun what walks there.</summary>
public sealed class HelpSkillManager : Component
{
    /// <summary>How far from the field's centre it may be dropped.</summary>
    public const float Reach = 0.8f;

    private const float WholeScreen = 10;

    private readonly TapArea mTapArea;

    public HelpSkillManager() => mTapArea = new TapArea(new Vector2(WholeScreen), Place) { Priority = int.MaxValue, Enabled = false };

    public static HelpSkillManager instance => Live<HelpSkillManager>();

    public SupportButton Button { get; } = new();

    public HelpSkillPanel mHelpSkillPanel { get; } = new HelpSkillPanel().Hidden();

    /// <summary>True until the skill has been used in this stage.</summary>
    public bool mIsUsedState { get; private set; }

    public void onPlayerSetup()
    {
        var screen = MainScene.instance.Screen;
        screen.SupportSlot.Add(Button).OnClick(onClickSkillMagic);
        screen.FieldOverlay.Add(mHelpSkillPanel);
        Node.AddComponent(mTapArea);
        updateSkillMagicUI();
    }

    public void resetUsedState(bool state)
    {
        if (state)
            onCloseHelpSkillPanel();
        mIsUsedState = state;
        updateSkillMagicUI();
    }

    public void onCloseHelpSkillPanel() => mTapArea.Enabled = mHelpSkillPanel.Active = false;

    public void updateSkillMagicUI() => Button.IsReady = mIsUsedState && getHelpSkillData(ITEM_HELP_STOP) > 0;

    /// <summary>Always the inventory's count, since charges also come by mail and can be sold.</summary>
    public int getHelpSkillData(int key) => ItemManager.instance.getItemDataCount(key);

    public void addHelpSkillItem(int key, int val)
    {
        ItemManager.instance.addNewItemData(key, val);
        updateSkillMagicUI();
    }

    public void onClickSkillMagic()
    {
        if (IsReadyOrSaysWhyNot())
            mTapArea.Enabled = mHelpSkillPanel.Active = true;
    }

    private bool IsReadyOrSaysWhyNot()
    {
        updateSkillMagicUI();
        if (!Button.IsReady)
            Toast.Show(mIsUsedState ? Texts.Get("HelpSkillNone") : Texts.Get("HelpSkillAlready"));
        return Button.IsReady;
    }

    private void Place(Vector2 point)
    {
        if (Math.Abs(point.X) > Reach || Math.Abs(point.Y) > Reach)
            return;
        onCloseHelpSkillPanel();
        // The last charge may have been sold while the panel was open.
        if (!IsReadyOrSaysWhyNot())
            return;
        SkillMagic.Drop(point);
        if (SettingsManager.instance.mIsEffectSound == SETTING_ON)
            Audio.PlayOneShot("Battle/Support");
        mIsUsedState = false;
        addHelpSkillItem(ITEM_HELP_STOP, -1);
    }
}
