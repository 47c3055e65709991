namespace Morvane.Game;

/// <summary>What a dungeon takes for a run: a key from the bag, or an entry from a counter in the player's data.</summary>
public abstract class DungeonKey
{
    public abstract string Icon { get; }

    /// <summary>Names the number held.</summary>
    public abstract string Caption { get; }

    /// <summary>Explains what spending several at once does.</summary>
    public abstract string Note { get; }

    public abstract int Held { get; }

    public static DungeonKey Item(int itemNo) => new ItemKey(itemNo);

    public static DungeonKey Counter(int playerDataKey, string icon) => new EntryCounter(playerDataKey, icon);

    public abstract void Spend(int count);

    /// <summary>Whether this key is the bag's item of that number.</summary>
    public virtual bool IsItem(int itemNo) => false;

    private sealed class ItemKey(int itemNo) : DungeonKey
    {
        public override string Icon => Icons.Item(itemNo);
        public override string Caption => Texts.Get("UseKeyCount");
        public override string Note => $"{Texts.Get("WarnningMsg_90")} {Texts.Get("WarnningMsg_91")}";
        public override int Held => ItemManager.instance.getItemDataCount(itemNo);

        public override void Spend(int count) => ItemManager.instance.onUseItem(itemNo, count);

        public override bool IsItem(int number) => number == itemNo;
    }

    private sealed class EntryCounter(int playerDataKey, string icon) : DungeonKey
    {
        public override string Icon => icon;
        public override string Caption => Texts.Get("UseDungeonCount");
        public override string Note => $"{Texts.Get("WarnningMsg_92")} {Texts.Get("WarnningMsg_93")}";
        public override int Held => MainGameManager.instance.getPlayerDataInteger(playerDataKey);

        public override void Spend(int count) => MainGameManager.instance.setPlayerDataInteger(playerDataKey, Held - count);
    }
}
