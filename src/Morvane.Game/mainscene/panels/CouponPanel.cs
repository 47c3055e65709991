/*
 * Builds the window in which a coupon code is typed. SettingsManager connects both Redeem and the
 * field's Submitted event to one method, which reads Code and then empties it.
 */
namespace Morvane.Game;

/// <summary>Takes a coupon code.</summary>
public sealed class CouponPanel : Dialog
{
    public CouponPanel()
    {
        FrameWithClose(Close, 400, 328,
            Kit.Title(),
            new Image("UI/MainScene/Gift").Dock(Align.Top, 0, 68),
            Code.Across(184, 48, margin: 28),
            Redeem.Dock(Align.Bottom, 0, -28));
        AddComponent(new CouponInsertUI());
    }

    public Button Close { get; } = Kit.CloseButton();

    public InputField Code { get; } = Kit.Field();
    public TextButton Redeem { get; } = Kit.Button(Tone.Confirm, width: 180);
}

/// <summary>
/// "0/2/0" leads through the window to a text inside Code, its third child.
/// </summary>
public sealed class CouponInsertUI() : CaptionBinder(("0/0", "Coupon"), ("0/2/0", "InsertCoupon"), ("0/3/0", "Check"));
