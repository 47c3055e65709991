/*
 * Declares two item page methods with empty bodies, which change no state.
 */
namespace Morvane.Game;

public sealed partial class ItemManager
{
    public void onPlayerSetup() { }
    public void onClickItemListPanelByType(int type) { }
}
