namespace Morvane.Game;

/// <summary>Destroys its node's parent once the node's animation has played.</summary>
public sealed class UIAutoDestroyParent : UIAutoDestroy
{
    protected override Node? Doomed => Node.Parent;
}
