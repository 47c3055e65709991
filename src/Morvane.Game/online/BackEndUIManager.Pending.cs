/*
 * Hands callers the running component through a static property, which looks it up on each access
 * and keeps no reference.
 */
namespace Morvane.Game;

/// <summary>The rank and chat panels.</summary>
public sealed partial class BackEndUIManager : Component
{
    public static BackEndUIManager instance => Live<BackEndUIManager>();

    public void ShowRankUI() { }
    public void ShowWeekRankUI() { }
    public void ShowWeekRewardUI() { }
    public void openDungeonKeyInfoPanel() { }
    public void updateBanUser() { }
}
