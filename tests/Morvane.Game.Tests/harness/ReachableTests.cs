/*
 * Checks the checker that looks for saves which no play could produce. The grown account must pass
 * without a fault; then each entry of Changes spoils that account in one way, and the matching
 * fault must be reported. FaultsAfter does the work for both tests: it writes the account, applies
 * the change and collects the faults while the save is being prepared.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class ReachableTests
{
    private const int Wizard = 1;
    private const int Archer = 10;

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a key and finds the change here.
    /// A new entry is tested only once an InlineData line names its key.
    /// </summary>
    private static readonly Dictionary<string, Action<DataService>> Changes = new()
    {
        ["promoted without the cards"] = saved => saved.ChangeHero(Wizard, hero => hero.ExLevel = 5),
        ["cards past the next promotion"] = saved => saved.ChangeHero(0, hero => hero.ExLevel = 6),
        ["grown but not owned"] = saved => saved.ChangeHero(Wizard, hero => hero.Own = 0),
        ["rolled at the top"] = saved => saved.ChangeHero(0, hero => (hero.OptionNo, hero.OptionValue) = ("0/-1/-1", "50/-1/-1")),
        ["slots not yet opened"] = saved => saved.ChangeHero(0, hero => hero.OptionNo = hero.OptionValue = hero.OptionLocked = "-1,-1/-1,-1/-1,-1"),
        ["a skill past its top"] = saved => saved.Rebuild<SkillData>(skill =>
        {
            skill.SkillLevel = skill.HeroNo == 0 ? 10 : skill.SkillLevel;
            return skill;
        }),
        ["a wand on an archer"] = saved => saved.Rebuild<WeaponData>(piece =>
        {
            // Hero 0's weapon goes to the archer and the other rows stay as they are, so the class
            // is the one thing wrong.
            piece.HeroNo = piece.HeroNo == 0 ? Archer : piece.HeroNo;
            return piece;
        }),
        ["a piece above the book"] = saved => saved.Rebuild<TreasureGain>(gain => new TreasureGain { TreasureNo = gain.TreasureNo }),
        ["level points from nowhere"] = saved => saved.SetPlayerInt(PLAYER_LEVEL_POINT, saved.GetPlayerInt(PLAYER_LEVEL_POINT) + 100),
        ["a summon level not left"] = saved => saved.UpdateSummonData(new SummonData { SummonNo = SUMMON_WEAPON, Level = 3, Count = 100, GetGift = -1 }),
        ["a preset in force that was never kept"] = saved => saved.SetPlayerInt(PLAYER_PRESET_SELECT, 1),
        ["a build changed since its preset"] = saved =>
        {
            // The preset has to be kept first. Without it the fault would be a preset never saved,
            // not a build that has moved away from it.
            saved.KeepBuildInForce(presetNo: 1);
            saved.ChangeHero(0, hero => hero.OptionSel = 1);
        },
        ["the gift of an older level"] = saved => saved.UpdateSummonData(new SummonData { SummonNo = SUMMON_WEAPON, Level = 3, GetGift = 1 }),
    };

    [Fact]
    public void TheGrownAccountIsOneThatPlayLeadsTo() => Assert.Empty(FaultsAfter(_ => { }));

    /// <summary>
    /// The fault text is matched as a part of a message, and a change may cause further faults
    /// besides the one named.
    /// </summary>
    [Theory]
    [InlineData("promoted without the cards", "hero 1 is at promotion 1 with card level 5")]
    [InlineData("cards past the next promotion", "hero 0 is at promotion 0 with card level 6")]
    [InlineData("grown but not owned", "hero 1 has grown before it was owned")]
    [InlineData("rolled at the top", "hero 0 has option 0 at 50")]
    [InlineData("slots not yet opened", "hero 0 at promotion 0 has options -1,-1/-1,-1/-1,-1")]
    [InlineData("a skill past its top", "hero 0 has skill 0 at level 10")]
    [InlineData("a wand on an archer", "who cannot hold it")]
    [InlineData("a piece above the book", "is not in the book as such")]
    [InlineData("level points from nowhere", "level points are held")]
    [InlineData("a summon level not left", "summon 2 is at level 3 with 100 of 100")]
    [InlineData("the gift of an older level", "gift 1")]
    [InlineData("a preset in force that was never kept", "preset 1 is in force without having been saved")]
    [InlineData("a build changed since its preset", "preset 1 is in force, but the build is no longer")]
    public void ARowThatNoPlayLeadsToIsFound(string change, string fault) =>
        Assert.Contains(FaultsAfter(Changes[change]), found => found.Contains(fault, StringComparison.Ordinal));

    private static List<string> FaultsAfter(Action<DataService> change)
    {
        List<string> faults = [];
        // The faults are read inside Prepare, straight after the change, so that they describe the
        // save as written and not what the launched game makes of it. The list is declared outside
        // to carry them out of the callback.
        using var player = Player.Launch(new PlayerSetup
        {
            Prepare = saved =>
            {
                GrownAccount.Write(saved, "Wren");
                change(saved);
                faults = [.. Reachable.Faults(saved)];
            },
        });
        return faults;
    }
}
