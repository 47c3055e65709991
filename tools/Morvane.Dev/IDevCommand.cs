using System.CommandLine;

namespace Morvane.Dev;

/// <summary>One verb of <c>./dev</c>.</summary>
internal interface IDevCommand
{
    Command Describe();
}
