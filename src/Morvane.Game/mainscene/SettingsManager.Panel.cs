/*
 * Builds the settings and coupon panels on the scene canvas and connects their buttons. A click on
 * a switch runs a change method, which flips the value between SETTING_ON and SETTING_OFF and has
 * it stored: push goes to the player data and PermManager, the others to Preferences. The switch
 * is then redrawn from the changed value. A typed coupon code goes to PermManager.UseCoupon, and
 * receiveCouponItem grants an item through Gifts.
 */
using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The settings panel.
public sealed partial class SettingsManager
{
    private SettingsPanel? mSettingsPanel;
    private CouponPanel? mCouponPanel;

    private static ServiceConfig Pages => MorvaneGame.Services.Config;

    public void onOpenSettingsPanel()
    {
        // Closing destroys the panel but leaves the field set, so the test is Exists and not a
        // plain null check. It keeps a second panel from being stacked on an open one.
        if (mSettingsPanel.Exists())
            return;

        var panel = mSettingsPanel = Canvas.Add(new SettingsPanel(Runtime.Platform.Version));
        BindSwitch(panel.Music, () => mIsBackSound, onChangeBackSound);
        BindSwitch(panel.Effects, () => mIsEffectSound, onChangeEffectSound);
        BindSwitch(panel.AttackSounds, () => mIsAttackSound, onChangeAttackSound);
        BindSwitch(panel.DamageText, () => mIsDamageText, onChangeDamageText);
        BindSwitch(panel.Push, () => mIsPushNoti, onChangePushNoti);
        panel.Close.OnClick(onCloseSettingsPanel);
        panel.EcoMode.OnClick(onChangeEcoMode);
        panel.Terms.OnClick(onOpenTermConPanel);
        panel.Privacy.OnClick(onOpenPrivacyPanel);
        panel.Calendar.OnClick(showDailyLoginPanel);
        panel.Coupon.OnClick(onOpenCouponPanel);
        panel.Save.OnClick(onSaveDataToServer);
        // Only the link to the community page leaves the game without a click.
        panel.Community.Sounding(null).OnClick(goToOficialCafe);
    }

    public void onCloseSettingsPanel() => mSettingsPanel?.Destroy();

    public void onChangeBackSound() => setBackSound(Flipped(mIsBackSound));

    public void onChangeEffectSound() => setEffectSound(Flipped(mIsEffectSound));

    public void onChangeAttackSound() => setAttackSound(Flipped(mIsAttackSound));

    public void onChangeDamageText()
    {
        Preferences.SetInt(SYS_DAMAGE_TEXT, mIsDamageText = Flipped(mIsDamageText));
        Toast.Show(Texts.Get("WarnningMsg_62"));
    }

    public void onChangePushNoti()
    {
        Log.Info("onChangePushNoti");
        // Flipped first, so that the toast, the player data and PermManager below all work with
        // the new value.
        mIsPushNoti = Flipped(mIsPushNoti);
        Toast.Show(mIsPushNoti == SETTING_ON ? Texts.Get("WarnningMsg_71") : Texts.Get("WarnningMsg_72"));
        mMainMgr.setPlayerDataInteger(PLAYER_PUSH_NOTI, mIsPushNoti);
        PermManager.instance.setPushNoti(mIsPushNoti);
    }

    /// <summary>Reads the stored choice again, and tells the back-end if the account has yet to finish a mission.</summary>
    public void setPushNoti()
    {
        mIsPushNoti = mMainMgr.getPlayerDataInteger(PLAYER_PUSH_NOTI);
        if (mMainMgr.getPlayerDataInteger(PLAYER_DOING_QUEST_NO) == 0)
            PermManager.instance.setPushNoti(mIsPushNoti);
    }

    public void onOpenPrivacyPanel() => Runtime.Platform.OpenAddress(IsKoreanSet ? Pages.PrivacyPage : Pages.PrivacyPageGlobal);

    public void onOpenTermConPanel() => Runtime.Platform.OpenAddress(IsKoreanSet ? Pages.TermsPage : Pages.TermsPageGlobal);

    public void goToOficialCafe() => Runtime.Platform.OpenAddress(IsKoreanSet ? Pages.CommunityPage : Pages.StorePage);

    public void onSaveDataToServer()
    {
        // A false result ends the request here: the player sees a message and SaveCloud is not
        // called.
        if (!SequenceManager.instance.isSaveServerTimer())
        {
            Toast.Show(Texts.Get("MoreTimeServer"));
            return;
        }

        PermManager.instance.SetIsShowNotification();
        Toast.Show(Texts.Get("WarnningMsg_73"));
        PermManager.instance.SaveCloud();
    }

    public void onOpenCouponPanel()
    {
        if (mCouponPanel.Exists())
            return;

        mCouponPanel = Canvas.Add(new CouponPanel());
        mCouponPanel.Redeem.OnClick(insertCuponNumber);
        mCouponPanel.Code.Submitted += insertCuponNumber;
        mCouponPanel.Close.OnClick(onCloseCouponPanel);
    }

    public void onCloseCouponPanel() => mCouponPanel?.Destroy();

    public void insertCuponNumber()
    {
        // The method is public and reads the code from the panel, so without an open panel there
        // is nothing to send.
        if (!mCouponPanel.Exists())
            return;

        var code = mCouponPanel.Code;
        if (code.Text.Length == 0)
            Toast.Show(Texts.Get("WarnningMsg_70"));
        else
            PermManager.instance.UseCoupon(code.Text);
        // Emptied last, because UseCoupon needs the text above; a code that was turned down has to
        // be typed again.
        code.Text = "";
    }

    public void receiveCouponItem(CouponItem couponItem)
    {
        PermManager.instance.Trace($"{couponItem}");
        // A grant that fails is only logged, so the player gets no message from here.
        if (!Gifts.ByCoupon.TryGrant(couponItem.itemName, couponItem.num))
            Log.Info("receive coupon item error");
    }

    /// <summary>
    /// A value other than SETTING_ON, SETTING_PAUSE included, becomes SETTING_ON.
    /// </summary>
    private static int Flipped(int setting) => setting == SETTING_ON ? SETTING_OFF : SETTING_ON;

    /// <summary>
    /// Takes the setting as a function, because Draw has to read the field again after each flip; a
    /// plain int would stay at the value it had when the panel opened.
    /// </summary>
    private static void BindSwitch(SettingSwitch toggle, Func<int> setting, Action flip)
    {
        void Draw() => toggle.IsOn = setting() == SETTING_ON;

        Draw();
        toggle.OnClick(flip);
        // Added after flip, so that the switch shows the new value; this counts on click handlers
        // running in the order they were added.
        toggle.OnClick(Draw);
    }
}
