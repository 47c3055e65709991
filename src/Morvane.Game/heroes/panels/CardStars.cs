/*
 * Draws a card level as a row of star icons that are built once and afterwards only change sprite.
 */
namespace Morvane.Game;

/// <summary>The five marks of a hero's card level.</summary>
public sealed class CardStars : Row
{
    private readonly Image[] mStars;

    public CardStars(float size)
        : base(size)
    {
        mStars = [.. Enumerable.Range(0, CardLevels.StarCount).Select(_ => Kit.Icon("", size))];
        AddAll(mStars);
    }

    public int Lit { get; private set; }

    public void Show(int cardLevel)
    {
        // Lit is set first because the loop compares with it: at 2, marks 0 and 1 are lit.
        Lit = CardLevels.Stars(cardLevel);
        for (var i = 0; i < mStars.Length; i++)
            mStars[i].SetSprite(i < Lit ? "UI/Icon/Star" : "UI/Icon/StarEmpty");
    }
}
