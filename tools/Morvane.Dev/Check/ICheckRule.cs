namespace Morvane.Dev;

/// <summary>One rule of <c>./dev check</c>. Rules run side by side.</summary>
internal interface ICheckRule
{
    /// <summary>One line for each fault, saying where it is and what is wrong.</summary>
    IEnumerable<string> Findings(Repository repository);
}
