/*
 * Draws a skill's name, level, timings, effect and level-up price once, in the constructor. Only
 * LevelUp stays reachable as a property, for its handler, so a skill that has changed needs a new
 * SkillLine.
 */
namespace Morvane.Game;

/// <summary>One skill on the detail panel.</summary>
public sealed class SkillLine : Image
{
    private const float TextLeft = 148;

    public SkillLine(SkillProgress skill, HeroInfo info, HeroesData hero)
        : base("UI/Kit/Raised")
    {
        var chart = skill.Current;
        // The prefix follows the skill's own promotion, the name the hero's. The key's parts join
        // without separators: hero 7 at promotion 2 ends in "27".
        var name = $"{Texts.Get($"SkillPromotion_{chart.Promotion}")} {Texts.Get($"SkillName_{info.Type}{hero.Promotion}{hero.HeroNo}")}";
        var effect = HeroTexts.SkillEffect(chart, skill.Row.SkillLevel);
        LevelUp = new CostButton(Tone.Gold, Icons.Item(chart.LevStoneItemNo), width: 200, Texts.Get("LevelUp"));
        // A skill at its top level has no next price, so it gets a dash.
        LevelUp.Price.Text = skill.CanGrow ? $"{skill.Stones}" : "-";

        this.Across(0, 296).With(
            Kit.Halo(168, Theme.OfAttribute(info.Attr).Faded(0.6f)).At(-8, -8),
            Kit.Icon(HeroSprites.Skill(hero.HeroNo, chart.Promotion), 112).At(20, 20),
            Kit.Text(name, 20, Align.Left).At(TextLeft, 18, 352, 30),
            Kit.Text($"Lv.{skill.ShownLevel}", Theme.HeadingSize, Align.Left, Theme.Gold).At(TextLeft, 48, 352, 26),
            new Amount("UI/Icon/Hourglass", $"{Texts.Get("CoolTime")} {chart.SkillRate + 1}s").At(TextLeft, 80),
            new Amount("UI/Icon/Clock", $"{Texts.Get("DoingTime")} {chart.SkillDuration}s").At(TextLeft, 108),
            Kit.Well().Across(148, 64, margin: 16).With(Kit.Text(effect, 16).Fill(12, 4, 12, 4)),
            LevelUp.Dock(Align.Bottom, 0, -14));
    }

    public CostButton LevelUp { get; }
}
