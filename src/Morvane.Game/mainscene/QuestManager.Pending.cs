/*
 * Returns the device's local time and an open dungeon; the rest is empty.
 */
namespace Morvane.Game;

public sealed partial class QuestManager
{
    public DateTime getCurDateTime() => DateTime.Now;
    public bool isEnterEquipupDungeon() => true;
    public void getCoinAfterAds() { }
    private void SeedClock() { }
}
