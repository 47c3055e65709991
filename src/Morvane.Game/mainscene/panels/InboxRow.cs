namespace Morvane.Game;

/// <summary>One post: what it brings, its title, when it expires, and its button.</summary>
public sealed class InboxRow : Image
{
    public InboxRow(PostData post)
        : base("UI/Kit/Raised") => this.Across(0, 84, margin: 8).With(
        Kit.Well().At(8, 7, 68, 68).With(Icon, Amount),
        Kit.Text(post.title, 16, Align.Left).Literal().At(88, 8, 248, 44),
        Kit.Text(ClockText.Of(post.expirationDate), Theme.SmallSize, Align.Left, Theme.SoftText).At(110, 52, 200, 22),
        Receive.Dock(Align.Right, -10),
        Kit.Icon("UI/Icon/Hourglass", 20).At(87, 53));

    public Image Icon { get; } = Kit.Icon("UI/Icon/Gift", 48).Dock(Align.Top, 0, 5);
    public Label Amount { get; } = Kit.Text(size: 14).Across(46, 20, margin: 2);
    public TextButton Receive { get; } = Kit.Button(Tone.Confirm, Texts.Get("Receive"), 96);

    /// <summary>A reward without a picture of its own stays a wrapped gift.</summary>
    public void ShowReward(Sprite? icon, string amount) => (Icon.Sprite, Amount.Text) = (icon ?? Icon.Sprite, amount);
}
