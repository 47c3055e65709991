/*
 * Handles the consent panel that comes before signing in. BindAgreement, called once from
 * OnCreate, connects its boxes and buttons to the handlers here. The two IsAgreed flags on the
 * panel are the only record of consent, and onClickAgreeAndStart reads them before it opens the
 * sign-in panel. The policy texts appear in separate panels that are built on request.
 */
namespace Morvane.Game;

// Nothing of the agreement is stored: a player whose login has lapsed agrees again.
public sealed partial class StartUIManager
{
    private PolicyPanel? mPrivacyPanel;
    private PolicyPanel? mTermConPanel;

    /// <summary>
    /// Read whenever a policy is opened, so the text follows the server set stored at that moment.
    /// </summary>
    private static bool HasChat => !PermManager.instance.IsStoredSetGlobal;

    private AgreementPanel mAgreePanel => screen.Agreement;

    public void openPlayAgreePanel() => mAgreePanel.Active = true;

    public void closePlayAgreePenel() => mAgreePanel.Active = false;

    private void BindAgreement()
    {
        mAgreePanel.Privacy.OnTick(onClickPrivacyCheckBox);
        mAgreePanel.Terms.OnTick(onClickTermCondCheckBox);
        mAgreePanel.Privacy.View.OnClick(openPrivacyPanel);
        mAgreePanel.Terms.View.OnClick(openTermConPanel);
        mAgreePanel.AgreeToAll.OnClick(onClickAllAgree);
        mAgreePanel.Start.OnClick(onClickAgreeAndStart);
    }

    /// <summary>
    /// Builds a new panel each time. With chat the privacy policy has six sections, without it
    /// five.
    /// </summary>
    private void openPrivacyPanel()
    {
        mPrivacyPanel = screen.Add(new PolicyPanel(Policy.Privacy(HasChat)));
        mPrivacyPanel.Close.OnClick(closePrivacyPanel);
    }

    private void closePrivacyPanel() => mPrivacyPanel?.Destroy();

    private void openTermConPanel()
    {
        mTermConPanel = screen.Add(new PolicyPanel(Policy.Terms(HasChat)));
        mTermConPanel.Close.OnClick(closeTermConPanel);
    }

    private void closeTermConPanel() => mTermConPanel?.Destroy();

    private void onClickPrivacyCheckBox() => mAgreePanel.Privacy.IsAgreed = !mAgreePanel.Privacy.IsAgreed;

    private void onClickTermCondCheckBox() => mAgreePanel.Terms.IsAgreed = !mAgreePanel.Terms.IsAgreed;

    /// <summary>
    /// Only ticks both boxes, and never clears them; the player still has to press start.
    /// </summary>
    private void onClickAllAgree() => mAgreePanel.Privacy.IsAgreed = mAgreePanel.Terms.IsAgreed = true;

    private void onClickAgreeAndStart()
    {
        // Both are required. With either one missing the panel stays open and a toast says why.
        if (!mAgreePanel.Privacy.IsAgreed || !mAgreePanel.Terms.IsAgreed)
        {
            showNotipanel(Texts.Get("NeedAllAgree"));
            return;
        }

        closePlayAgreePenel();
        openGoogleLoginPanel();
    }
}
