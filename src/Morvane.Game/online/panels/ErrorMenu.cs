using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>Says why the game cannot go on.</summary>
public sealed class ErrorMenu : Dialog
{
    private readonly Image mEmblem = new();
    private readonly Label mTitle = Kit.Title();
    private readonly Label mBody = Kit.Paragraph(size: 16);
    private readonly Label mPlace = Kit.Paragraph(size: Theme.SmallSize).Literal();

    public ErrorMenu() => FrameUnder(mEmblem, mTitle, mBody, mPlace.Hidden(), Button.At(0, 4), PlayOn.At(0, 4).Hidden());

    public TextButton Button { get; } = Kit.Button(Tone.Danger, width: Theme.WideButton);

    public TextButton PlayOn { get; } = Kit.Button(Tone.Confirm, Texts.Get("CloudDamagedPlayOn"), Theme.WideButton);

    public override bool HoldsTheGame => true;

    /// <summary>Quits where the button quits. A save that failed is only ever tried again, never left behind.</summary>
    public override Button? BackButton => Number == LOGIN_ERROR_SAVE ? null : Button;

    /// <summary>A LOGIN_ERROR_ value.</summary>
    public int Number { get; private set; }

    public void Show(int number)
    {
        Number = number;
        (PlayOn.Active, mPlace.Active) = (false, false);
        mTitle.Text = Texts.Get($"ErrorMsgTitle_{number}");
        mBody.Text = $"{Texts.Get($"ErrorMsgContents_{number}0")}\n{Texts.Get($"ErrorMsgContents_{number}1")}";
        Button.Text = Texts.Get($"ErrorBtnText_{number}");
        Button.Tone = number == LOGIN_ERROR_SAVE ? Tone.Confirm : Tone.Danger;
        mEmblem.SetSprite(number switch
        {
            LOGIN_ERROR_NETWORK => "UI/Icon/NoNetwork",
            LOGIN_ERROR_GOOGLE => "UI/Icon/Lock",
            LOGIN_ERROR_SAVE => "UI/Icon/Cloud",
            LOGIN_ERROR_TOKEN => "UI/Icon/Hourglass",
            LOGIN_ERROR_SERVER => "UI/Icon/Settings",
            _ => "UI/Icon/Warning",
        });
    }

    /// <summary>Names the real cause, where the menu's own texts would blame the connection.</summary>
    /// <param name="playOn">Null when this device has no progress to play on with.</param>
    public void ExplainDamagedCloud(Action? playOn)
    {
        mTitle.Text = Texts.Get("CloudDamagedTitle");
        mBody.Text = $"{Texts.Get("CloudDamaged")}\n{Texts.Get(playOn is null ? "CloudDamagedElsewhere" : "CloudDamagedHere")}";
        mEmblem.SetSprite("UI/Icon/Cloud");
        PlayOn.Active = playOn is not null;
        PlayOn.SetClick(() => playOn?.Invoke());
    }

    /// <summary>Names a damaged identity file, which is kept, as the cause of a failed sign-in, and says where it is.</summary>
    public void ExplainDamagedIdentity(string file)
    {
        mTitle.Text = Texts.Get("IdentityDamagedTitle");
        mBody.Text = $"{Texts.Format("IdentityDamaged", Path.GetFileName(file))}\n{Texts.Get("IdentityDamagedWayOut")}";
        (mPlace.Text, mPlace.Active) = (file, true);
    }
}
