/*
 * Holds the settings as numbers that other classes can read through instance but that only this
 * class can set. Eco mode starts at 1, the other four at 0. The sound, offline earning and coupon
 * calls have empty bodies.
 */
namespace Morvane.Game;

/// <summary>Settings, sounds, the login calendar and offline earnings.</summary>
public sealed partial class SettingsManager : Component
{
    public static SettingsManager instance => Live<SettingsManager>();

    public int mIsEcoMode { get; private set; } = 1;
    public int mIsDamageText { get; private set; }
    public int mIsBackSound { get; private set; }
    public int mIsEffectSound { get; private set; }
    public int mIsAttackSound { get; private set; }

    public void playEffect(int type) { }
    public void playBackground(int type, int isOn) { }
    public void oepnOfflineEarningPanel(int rewardProg) { }
    public void closeOfflineEarningPanel(float plus) { }
    public void receiveCouponItem(CouponItem couponItem) { }
}
