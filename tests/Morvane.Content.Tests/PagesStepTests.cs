/*
 * Checks that a second PagesStep build, after a source page is deleted, drops its output but keeps
 * the policy pages, for which pages/ holds no source.
 */
using Morvane.Game;

namespace Morvane.Content.Tests;

public sealed class PagesStepTests : ContentTest
{
    [Fact]
    public void PruningARemovedPageLeavesThePolicyPages()
    {
        // Gives each policy's title, sections and section headings a row in the table, so that no
        // text is missing.
        var keys = new[] { Policy.Privacy(true), Policy.Privacy(false), Policy.Terms(true), Policy.Terms(false) }
            .SelectMany(policy => policy.SectionKeys.Concat(policy.SectionKeys.Select(Policy.HeadOf)).Append(policy.TitleKey));
        WriteSource("lang/policies.csv", "key,ko,en,vi,th\n" + string.Join('\n', keys.Select(key => $"{key},k,e,v,t")));
        WriteSource("pages/old.html", "<p>Old</p>");
        new PagesStep().Build(Folders);

        File.Delete(Folders.Source("pages/old.html"));
        new PagesStep().Build(Folders);

        var shipped = Directory.GetFiles(Folders.Output("pages")).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(["privacy-ko.html", "privacy.html", "terms-ko.html", "terms.html"], shipped);
    }
}
