namespace Morvane.Game;

/// <summary>A slot of the deck in battle: shaded while its hero's skill cools down, framed in gold when it is ready.</summary>
public sealed class BattleHeroCard : DeckCard
{
    private readonly Image mShade = new Image("UI/Deck/Shade") { FillFrom = FillFrom.Top, FillAmount = 0 }.Fill(2);
    private readonly Image mReadyFrame = Kit.Selection();
    private readonly Label mSeconds = Kit.Text(size: Theme.TitleSize).Fill();

    public BattleHeroCard() => AddAll(mShade, mReadyFrame, mSeconds);

    /// <param name="fill">The part of the cool-down that is left.</param>
    /// <param name="seconds">Empty once the skill is ready.</param>
    public void ShowCooldown(float fill, string seconds)
    {
        mShade.FillAmount = fill;
        mReadyFrame.Active = fill <= 0;
        mSeconds.Text = seconds;
    }

    public void ShowLocked(int level)
    {
        Face.ShowLocked();
        Interactable = false;
        AddAll(
            Kit.Icon("UI/HeroHead/Hero-2", 46).Dock(Align.Top, 0, 2),
            Kit.Text($"Lv.{level}", Theme.SmallSize, color: Theme.SoftText).Across(49, 20));
    }
}
