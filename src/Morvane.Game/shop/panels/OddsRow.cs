/*
 * Builds the rows of an odds table, either for a hero or for an equipment grade. Both factories go
 * through the private constructor, which makes the two labels, and then place those labels to suit
 * their own layout. Chances come in as fractions of 1 in both cases.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>One outcome and its chance.</summary>
public sealed class OddsRow : Image
{
    private OddsRow(string outcome, double chance)
        : base("UI/Kit/Raised")
    {
        Outcome = Kit.Text(outcome);
        // The fraction becomes a percentage here, so 0.25 is formatted as 25; passing a percentage
        // in would show it a hundredfold.
        Chance = Kit.Text($"{FormatFloat4((float)(chance * 100))}%", align: Align.Right);
    }

    public Label Outcome { get; }

    public Label Chance { get; }

    public static OddsRow OfHero(HeroProbInfo outcome, double chance)
    {
        var name = Texts.HeroName(outcome.HeroNo);
        // The same hero can be drawn whole or as cards; the card outcome gets the word for card
        // added to its name and a softer colour.
        var isCards = outcome.Category == PROB_CATEGORY_CARD;
        var row = new OddsRow(isCards ? Texts.Compound(name, Texts.Get("Card")) : name, chance);
        (row.Outcome.TextAlign, row.Outcome.Color) = (Align.Left, isCards ? Theme.SoftText : Theme.Gold);
        return row.Across(0, 56, margin: 8).With(
            row.Outcome.Fill(64, 0, 128, 2),
            row.Chance.Sized(112, 54).Dock(Align.TopRight, -14),
            new HeroPortrait(44).Show(outcome.HeroNo, promotion: 0).At(8, 5));
    }

    public static OddsRow OfGrade(int grade, double chance)
    {
        var row = new OddsRow(EquipmentTexts.Grade(grade), chance);
        // The bar takes the fraction itself, not the percentage: 0.25 fills a quarter, given a
        // full value of 1.
        var share = new Bar(Tone.Gold, 196, 18) { Value = (float)chance }.Dock(Align.Left, 84, -1);
        row.Outcome.FontSize = Theme.TitleSize;
        return row.Across(0, 72, margin: 8).With(
            Kit.Icon(EquipmentKind.Treasure.Back(grade), 60).At(8, 5).With(Kit.Well().Fill(9), row.Outcome.Fill()),
            row.Chance.Sized(112, 70).Dock(Align.TopRight, -14),
            share);
    }
}
