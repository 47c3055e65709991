namespace Morvane.Game;

/// <summary>One slot of an option set. Pressing it locks or unlocks its option.</summary>
public sealed class OptionRow : Button
{
    private readonly Label mGrade = Kit.Text("", Theme.HeadingSize).Fill(8, 0, 444, 0);
    private readonly Image mStat = Kit.Icon("", 28).Dock(Align.Left, 64);
    private readonly Label mText = Kit.Text("", 16, Align.Left).Fill(100, 2, 48, 2);
    private readonly Image mLockMark = Kit.Icon("UI/Icon/Lock", 28).Dock(Align.Right, -12);

    public OptionRow() => this.Across(0, 42).With(mGrade, mStat, mText, mLockMark);

    public bool ShowsLock => mLockMark.Active;

    public void Show(OptionSlot slot, PromotionOptionInfo option)
    {
        var color = GameValues.PROMOTINO_COLOR[option.OptionLevel];
        Dress(slot.IsLocked ? "UI/Kit/Lit" : "UI/Kit/Raised", isOpen: true, isFilled: true);
        mGrade.Text = EquipmentText.Grade(option.OptionLevel);
        mText.Text = $"{color}{Texts.Get($"PromotionOption_{option.OptionType}")} {HeroTexts.Percent(slot.Percent)}</color>";
        mStat.SetSprite($"UI/Property/Property_{option.OptionType}");
        mLockMark.Active = slot.IsLocked;
    }

    public void ShowEmpty()
    {
        Dress("UI/Kit/Raised", isOpen: true, isFilled: false);
        mText.Text = Texts.Get("WarnningMsg_35");
    }

    public void ShowClosed(int opensAt)
    {
        Dress("UI/Kit/Well", isOpen: false, isFilled: false);
        mText.Text = Texts.Format("WarnningMsg_36", opensAt);
    }

    private void Dress(string skin, bool isOpen, bool isFilled)
    {
        SetSprite(skin);
        Interactable = isOpen;
        mGrade.Active = mStat.Active = mLockMark.Active = isFilled;
        mText.Color = isOpen ? Theme.SoftText : Theme.FaintText;
    }
}
