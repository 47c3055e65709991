/*
 * Declares plain messages for numbered charts, operator notices and log lines.
 */
namespace Morvane.Services;

public sealed record ChartNumber(int Number);

public sealed record NoticeQuery(int Limit);

public sealed record OperatorNotice(string Title, string Content);

public sealed record LogLine(string Type, string Content);
