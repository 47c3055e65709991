/*
 * Fills a place row with a name and score, and gives the player's own row another background.
 */
namespace Morvane.Game;

/// <summary>A player's place, name and score.</summary>
public sealed class RankRow : PlaceRow
{
    /// <summary>
    /// Place 2 shows a medal, place 7 the text in rank. Missing texts become empty ones.
    /// </summary>
    public RankRow(RankItem item, bool isOwn)
        : base(isOwn ? "UI/Common/RankBack_My" : "UI/Kit/Raised", item.Place, item.rank ?? "", placeWidth: 72)
    {
        IsOwn = isOwn;
        Nickname = Add(Kit.Text(item.nickname ?? "", Theme.HeadingSize, Align.Left).Literal().At(96, 4, 200, 46));
        Score = Add(Kit.Text(item.score ?? "", 20, Align.Right, Theme.Gold).Literal().Sized(132, 46).Dock(Align.TopRight, -20, 4));
    }

    public bool IsOwn { get; }
    public Label Nickname { get; }
    public Label Score { get; }
}
