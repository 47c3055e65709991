namespace Morvane.Game;

/// <summary>Asks how many of a recipe's result to make.</summary>
public sealed class CombinationNotice : ItemNotice
{
    public CombinationNotice(int itemNo, int heldCount) => Ask(Texts.Get("WarnningMsg_12"), itemNo, heldCount, Minus, Count, Plus, Maximum);

    public InputField Count { get; } = Kit.CountField();
    public TextButton Maximum { get; } = Kit.Button(Tone.Gold, Texts.Get("Maximum"), 84, 44);
}
