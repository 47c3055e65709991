namespace Morvane.Harness;

/// <summary>Short names for the game of the player who acted last. Tests and tools import them everywhere.</summary>
public static class RunningGame
{
    public static MainScreen Screen => MainScene.instance.Screen;
    public static MainGameManager Account => MainGameManager.instance;
    public static MainSpawnManager Stage => MainSpawnManager.instance;
    public static HeroesManager Heroes => HeroesManager.instance;

    public static int Held(int itemNo) => ItemManager.instance.getItemDataCount(itemNo);

    public static void SetHeld(int itemNo, int count) => ItemManager.instance.addNewItemData(itemNo, count - Held(itemNo));
}
