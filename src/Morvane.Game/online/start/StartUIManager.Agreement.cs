namespace Morvane.Game;

// Nothing of the agreement is stored: a player whose login has lapsed agrees again.
public sealed partial class StartUIManager
{
    private PolicyPanel? mPrivacyPanel;
    private PolicyPanel? mTermConPanel;

    private static bool HasChat => !PermManager.instance.IsStoredSetGlobal;

    private AgreementPanel Agreement => screen.Agreement;

    public void openPlayAgreePanel() => Agreement.Active = true;

    public void closePlayAgreePenel() => Agreement.Active = false;

    private void BindAgreement()
    {
        Agreement.Privacy.OnTick(onClickPrivacyCheckBox);
        Agreement.Terms.OnTick(onClickTermCondCheckBox);
        Agreement.Privacy.View.OnClick(openPrivacyPanel);
        Agreement.Terms.View.OnClick(openTermConPanel);
        Agreement.AgreeToAll.OnClick(onClickAllAgree);
        Agreement.Start.OnClick(onClickAgreeAndStart);
    }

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

    private void onClickPrivacyCheckBox() => Agreement.Privacy.IsAgreed = !Agreement.Privacy.IsAgreed;

    private void onClickTermCondCheckBox() => Agreement.Terms.IsAgreed = !Agreement.Terms.IsAgreed;

    private void onClickAllAgree() => Agreement.Privacy.IsAgreed = Agreement.Terms.IsAgreed = true;

    private void onClickAgreeAndStart()
    {
        if (!Agreement.Privacy.IsAgreed || !Agreement.Terms.IsAgreed)
        {
            showNotipanel(Texts.Get("NeedAllAgree"));
            return;
        }

        closePlayAgreePenel();
        openGoogleLoginPanel();
    }
}
