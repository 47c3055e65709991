namespace Morvane.Game;

/// <summary>The names of the sprites that every area shows.</summary>
public static class Icons
{
    public const string Crystal = "UI/Common/Reward_0";
    public const string Coin = "UI/Common/Reward_1";
    public const string Experience = "UI/Common/Reward_2";
    public const string Mileage = "UI/Common/Reward_3";

    /// <param name="type">A REWARD_ value.</param>
    public static string Currency(int type) => $"UI/Common/Reward_{type}";

    /// <summary>A currency as quests and stages offer it.</summary>
    /// <param name="type">A REWARD_ value.</param>
    public static string Prize(int type) => $"UI/Quest/QuestType_{type}";

    public static string Item(int itemNo) => $"UI/Item/Item_{itemNo}";

    /// <param name="attribute">A HERO_TYPE_ value.</param>
    public static string Attribute(int attribute) => $"UI/Attribute/Attribute_{attribute}";

    /// <param name="statType">A STATS_ value.</param>
    public static string Stat(int statType) => $"UI/Property/Property_{statType}";
}
