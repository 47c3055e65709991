namespace Morvane.Game;

// Nothing of the agreement is stored: a player whose login has lapsed agrees again.
public sealed partial class StartUIManager
{
    private AgreementPanel Agreement => screen.Agreement;

    public void openPlayAgreePanel() => Agreement.Active = true;

    public void closePlayAgreePenel() => Agreement.Active = false;

    private void BindAgreement()
    {
        Agreement.Privacy.View.OnClick(openPrivacyPanel);
        Agreement.Terms.View.OnClick(openTermConPanel);
        Agreement.AgreeToAll.OnClick(onClickAllAgree);
        Agreement.Start.OnClick(onClickAgreeAndStart);
    }

    private void openPrivacyPanel() => OpenPolicy(PolicyPanel.Privacy(hasChat: !PermManager.instance.IsStoredSetGlobal));

    private void openTermConPanel() => OpenPolicy(PolicyPanel.Terms(hasChat: !PermManager.instance.IsStoredSetGlobal));

    private void OpenPolicy(PolicyPanel policy) => screen.Add(policy).Close.OnClick(policy.Destroy);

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
