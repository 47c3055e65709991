namespace Morvane.Game;

/// <summary>The menu's shop page.</summary>
public sealed class ShopPanel : Widget
{
    public ShopPanel() => this.With(Pages).With(Tabs);

    /// <summary>Summons, resources, packages and support skills.</summary>
    public IReadOnlyList<Widget> Pages { get; } = [new(), new(), new(), new()];

    /// <summary>The pages' tabs. The bottom menu binds them.</summary>
    public IReadOnlyList<Widget> Tabs { get; } = [new(), new(), new(), new()];

    /// <summary>Shows one page and marks its tab.</summary>
    public void ShowPage(int page)
    {
        for (var i = 0; i < Pages.Count; i++)
            Pages[i].Active = i == page;
    }
}
