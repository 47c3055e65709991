using Morvane.Services;

namespace Morvane.Harness;

/// <summary>Another player of a <see cref="World"/>, who runs no game and speaks to the back-end directly.</summary>
public sealed class Rival : IDisposable
{
    private readonly HeadlessPlatform mDevice = new();
    private readonly GameServices mServices;

    public Rival(World world, string nickname)
    {
        mServices = world.LogIn(mDevice);
        mServices.Backend.Account.SetNickname(nickname);
    }

    /// <summary>Enters both ranks of the running game's server set.</summary>
    public void Score(int stage, int weekly, int date = 0)
    {
        var (config, korean) = (mServices.Config, GameValues.IsKoreanSet);
        var (stageRank, weeklyRank) = korean
            ? (config.StageRankId, config.WeeklyRankId)
            : (config.StageRankIdGlobal, config.WeeklyRankIdGlobal);
        Enter(stageRank, "BestStageNo", new() { ["StageNo"] = stage, ["Level"] = date });
        Enter(weeklyRank, "WeeklyBestScore", new() { ["BestScore"] = weekly, ["Date"] = date });

        void Enter(string rankId, string table, Columns columns)
        {
            table += korean ? "" : "G";
            mServices.Backend.Ranks.UpdateScore(rankId, table, mServices.Backend.Tables.Insert(table, columns).Value, columns, _ => { });
        }
    }

    /// <summary>Says a line in the first chat channel.</summary>
    public void Say(string text)
    {
        var (chat, group) = (mServices.Backend.Chat, mServices.Config.ChatGroup);
        if (!chat.IsConnected)
            chat.Join(group, chat.GetChannels(group).Value[0].Id);
        chat.Send(text);
    }

    public void Dispose()
    {
        mServices.Dispose();
        mDevice.Dispose();
    }
}
