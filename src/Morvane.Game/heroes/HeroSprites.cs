namespace Morvane.Game;

/// <summary>The names of the pictures that show a hero.</summary>
public static class HeroSprites
{
    /// <summary>A range is pictured from a corner, an edge and the centre of the field.</summary>
    public const int RangePages = 3;

    /// <summary>The whole figure.</summary>
    public static string Picture(int heroNo, int promotion) => $"UI/Hero/Hero{ClassOf(heroNo)}{promotion}{heroNo}";

    public static string Head(int heroNo, int promotion) => $"UI/HeroHead/Hero{ClassOf(heroNo)}{promotion}{heroNo}";

    public static string Back(int promotion) => $"UI/Hero/HeroBack_{promotion}";

    public static string Skill(int heroNo, int skillPromotion) => $"UI/Skill/Skill_{ClassOf(heroNo)}{skillPromotion}{heroNo}";

    public static string Range(int heroClass, int promotion, int page) => $"UI/Attribute/Range{heroClass}{promotion}{page}";

    /// <summary>The class's shield, in its second form when the hero's first skill hits several enemies.</summary>
    public static string ClassBadge(int heroNo)
    {
        var firstSkill = DBManager.instance.GetSkillInfoByHeroAndPromotion(heroNo, 0).Values.FirstOrDefault();
        return $"UI/Attribute/Type_{ClassOf(heroNo)}{(firstSkill?.EnemyCount >= 2 ? 1 : 0)}";
    }

    public static int ClassOf(int heroNo) => DBManager.instance.HeroInfoList[heroNo].Type;
}
