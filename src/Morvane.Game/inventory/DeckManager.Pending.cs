/*
 * Declares parameterless methods of the deck page with empty bodies, which change no state.
 */
namespace Morvane.Game;

public sealed partial class DeckManager
{
    public void onPlayerSetup() { }
    public void closeSelectHeroPanel() { }
    public void unsetSelectHeroPanel() { }
    public void onClickDeckDetail() { }
    public void onOpenAttributePanel() { }
}
