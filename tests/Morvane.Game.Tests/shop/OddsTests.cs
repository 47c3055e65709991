/*
 * Checks that the odds shown to the player are the ones the draws follow. The weight table is
 * tested alone with small numbers, then real summons are counted against the percentages on the
 * panel. OutcomeOf links the two sides by turning a drawn card into the name that the panel uses
 * for it. The remaining tests step through the panel's levels and open its option ranges.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class OddsTests
{
    /// <summary>
    /// Each column of the weights is a level. At level 0, a has 5, b 0 and c 3, so numbers 0 to 4
    /// give a and 5 to 7 give c. Level 1 has no weights at all and falls back to the first row.
    /// Level 7 is past the last column and uses that one: b covers 0 and 1, and c covers 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "a")]
    [InlineData(0, 4, "a")]
    [InlineData(0, 5, "c")]
    [InlineData(0, 7, "c")]
    [InlineData(1, 0, "a")]
    [InlineData(2, 0, "b")]
    [InlineData(7, 2, "c")]
    public void ANumberFallsOnTheRowWhoseWeightCoversIt(int level, int number, string expected)
    {
        var weights = new OrderedDictionary<string, string> { ["a"] = "5,0,0", ["b"] = "0,0,2", ["c"] = "3,0,1" };
        Assert.Equal(expected, new OddsTable<string>(weights.Keys, row => weights[row]).Pick(level, number));
    }

    [Theory]
    [InlineData(SUMMON_HERO)]
    [InlineData(SUMMON_TREASURE)]
    [InlineData(SUMMON_BOW)]
    public void ManyDrawsAgreeWithThePanel(int kind)
    {
        const int Batches = 50;
        using var player = Player.Grown(saved =>
        {
            saved.SetPlayerInt(PLAYER_CRYSTAL, 1_000_000);
            saved.InsertOrReplace(new SummonData { SummonNo = kind, Level = 9, GetGift = -1 });
        });
        var entry = player.OpenSummon(kind);
        player.Tap(entry.Odds);
        var panel = player.Find<ProbabilityPanel>();
        // Duplicate names on the panel would make ToDictionary throw, so each outcome has to have
        // a row of its own.
        var promised = panel.Rows.ToDictionary(row => row.Outcome.Text, row => double.Parse(row.Chance.Text.TrimEnd('%')) / 100);
        player.Tap(panel.Close);

        var drawn = new List<string>();
        for (var i = 0; i < Batches; i++)
        {
            player.Tap(entry.Buttons[^1]);
            drawn.AddRange(player.TakeCards().Select(OutcomeOf));
        }

        Assert.Equal(1, promised.Values.Sum(), precision: 4);
        // Catches cards that the panel doesn't mention, which the loop over the promised outcomes
        // would miss.
        Assert.Empty(drawn.Except(promised.Keys));
        foreach (var (outcome, chance) in promised)
        {
            // Standard deviation of a binomial count. For 1,000 draws at 10 % it is about 9.5, so
            // 100 hits may be off by about 39. The added 1 keeps a very rare outcome from failing
            // the test when it is drawn once.
            var deviation = Math.Sqrt(drawn.Count * chance * (1 - chance));
            Assert.Equal(drawn.Count * chance, drawn.Count(name => name == outcome), tolerance: 4 * deviation + 1);
        }
    }

    [Fact]
    public void ThePanelOpensAtThePlayersLevelAndStepsNoFurtherThanTheEnds()
    {
        using var player = Player.Grown();
        player.Tap(player.OpenSummon(SUMMON_WEAPON).Odds);
        var panel = player.Find<ProbabilityPanel>();
        Assert.Equal("Summon Level 4", panel.Level.Text);

        foreach (var (button, end) in new[] { (panel.Previous, "Summon Level 1"), (panel.Next, "Summon Level 10") })
        {
            // Eleven taps are more than the nine steps between levels 1 and 10, so the surplus
            // ones must leave the panel at its end.
            for (var i = 0; i < 11; i++)
                player.Tap(button);
            Assert.Equal(end, panel.Level.Text);
            Assert.Equal(6, panel.Rows.Count());
        }
    }

    [Fact]
    public void TheOptionOddsHaveNoLevelsAndLeadToTheRanges()
    {
        using var player = Player.Grown();
        ProbabilityManager.instance.onOpenProbabilityPanel(PROB_TYPE_PROOPTION);
        Assert.False(player.Sees(Texts.Get("SummonLevel")));

        player.Tap(player.Find<ProbabilityPanel>().OptionDetail);
        var first = DBManager.instance.PromotionOptionInfoList.Values.First(option => option.OptionType == 0);
        // Option values are stored in tenths of a percent, so 55 would be shown as 5.5 %.
        Assert.True(player.Sees($"Attack\nD : {first.OptionMinValue / 10.0:0.0} % ~ {first.OptionMaxValue / 10.0:0.0} %\nC"));
    }

    /// <summary>
    /// A whole hero and cards of that hero are separate outcomes, hence the extra word for cards. A
    /// card of an unexpected type fails at the cast.
    /// </summary>
    private static string OutcomeOf(SummonCard card) => card switch
    {
        WholeHeroCard hero => Texts.Get($"HeroName_{hero.HeroNo}"),
        HeroCardsCard hero => $"{Texts.Get($"HeroName_{hero.HeroNo}")} {Texts.Get("Card")}",
        _ => ((GoodsCard)card).Caption,
    };
}
