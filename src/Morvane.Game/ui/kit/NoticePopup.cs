/*
 * Frames a message over a button, attaching no click handler itself.
 */
namespace Morvane.Game;

/// <summary>A message with one button.</summary>
public sealed class NoticePopup : Dialog
{
    /// <summary>
    /// Property initialisers run first, so Confirm already exists here.
    /// </summary>
    public NoticePopup(string message) => FrameMessage("UI/Icon/Info", message, Confirm);

    public TextButton Confirm { get; } = Kit.Button(Tone.Confirm, Texts.Get("Check"));
}
