namespace Morvane.Game;

/// <summary>An equipment slot with nothing in it, showing the outline of what belongs there.</summary>
public sealed class EmptySlot : Button
{
    private EmptySlot(string back, string outline)
        : base(Sprites.Find(back)) => this.With(
        Kit.Icon(outline).Fill(10),
        Kit.Icon("UI/Icon/Plus", 20).Tinted(Theme.Good).Dock(Align.BottomRight, -6, -6));

    public static EmptySlot ForWeapon() => new("UI/Weapon/WeaponBack_-2", "UI/Weapon/Weapon-1");

    public static EmptySlot ForTreasure(int slot) => new("UI/Treasure/TreasureBack_-2", $"UI/Treasure/Treasure-{slot}");
}
