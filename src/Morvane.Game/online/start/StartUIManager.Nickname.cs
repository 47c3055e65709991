/*
 * Lets the player choose a nickname in two steps, a check and then a confirmation.
 * DuplicateNickNameCheck tests the text in the field and, on success, sets isDuplicateCheck; any
 * later edit clears it through TextFieldChange. UpdateNickName sends a name only while that flag
 * is set, so the check has to come first.
 */
using Morvane.Services;

namespace Morvane.Game;

// The nickname panel.
public sealed partial class StartUIManager
{
    /// <summary>Whether the name in the field has passed the check since it was last edited.</summary>
    private bool isDuplicateCheck;

    /// <summary>
    /// The name that was last put to the check. Confirming sends this and not the field's text, so
    /// what is sent is what was checked.
    /// </summary>
    private string tmpNickName = "";

    public void openNickNamePanel() => screen.Nickname.Active = true;

    public void closeNickNamePanel() => screen.Nickname.Active = false;

    private static bool CheckNickname(string newNickName)
    {
        if (FaultOf(newNickName) is not { } fault)
            return true;

        Log.Info(fault);
        return false;
    }

    /// <summary>
    /// Tests length and letters first, so that PermManager is asked only about a well-formed name.
    /// Null means no fault; a code other than 0 from PermManager becomes part of the message.
    /// </summary>
    private static string? FaultOf(string name)
    {
        if (!Nicknames.HasAllowedLength(name))
            return "nick name Length error";
        if (!Nicknames.HasAllowedLetters(name))
            return "nick name insuffi";
        return PermManager.instance.DuplicateNickNameCheck(name) is not 0 and var code ? $"nick name method error : {code}" : null;
    }

    private void BindNickname()
    {
        screen.Nickname.Field.Changed += _ => TextFieldChange();
        screen.Nickname.Check.OnClick(DuplicateNickNameCheck);
        screen.Nickname.Confirm.OnClick(UpdateNickName);
    }

    private void TextFieldChange() => isDuplicateCheck = false;

    /// <summary>
    /// The button's handler. PermManager's method of the same name does the lookup and returns a
    /// code, where 0 means the name can be used.
    /// </summary>
    private void DuplicateNickNameCheck()
    {
        // Cleared before anything else, so a refused name cannot keep the pass of an earlier one.
        isDuplicateCheck = false;
        var name = screen.Nickname.Field.Text;
        if (!CheckNickname(name))
        {
            showNotipanel(Texts.Get("NeedChangeMsg"));
            return;
        }

        var code = PermManager.instance.DuplicateNickNameCheck(name);
        isDuplicateCheck = code == 0;
        tmpNickName = name;
        showNotipanel(code switch
        {
            0 => Texts.Get("SuccessMsg"),
            Status.Conflict => Texts.Get("DuplicateMsg"),
            Status.BadRequest => Texts.Get("NullorlongMsg"),
            _ => Texts.Get("ErrorMsg"),
        });
    }

    private void UpdateNickName()
    {
        // Without a valid check nothing is sent, and a toast asks for one.
        if (isDuplicateCheck)
            PermManager.instance.UpdateNickname(tmpNickName);
        else
            showNotipanel(Texts.Get("MustMsg"));
    }
}
