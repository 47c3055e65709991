namespace Morvane.Game;

/// <summary>An announcement of the operator.</summary>
public sealed record NoticeItem(string title, string contents)
{
    public override string ToString() => $"title : {title}\ncontents : {contents}\n";
}
