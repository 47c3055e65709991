namespace Morvane.Game;

/// <summary>
/// Writes a panel's fixed texts, once, in the first frame in which the panel is active. A binder is a table:
/// <c>sealed class CouponInsertUI() : CaptionBinder(("0/0", "Coupon"), ("0/3/0", "Check"));</c>
/// </summary>
public abstract class CaptionBinder(params IReadOnlyList<Caption> captions) : Component
{
    public IReadOnlyList<Caption> Captions { get; } = captions;

    /// <summary>Binds as the panel enters the game instead, for panels whose owner writes over some of the captions.</summary>
    protected virtual bool BindsAtCreation => false;

    protected override void OnCreate()
    {
        if (BindsAtCreation)
            Bind();
    }

    protected override void OnStart()
    {
        if (!BindsAtCreation)
            Bind();
    }

    private void Bind()
    {
        foreach (var caption in Captions)
        {
            if (caption.LabelIn(Node) is not { } label)
            {
                Log.Error($"{GetType().Name}: {Node.Name} has no text at {caption.Path}.");
                return;
            }

            label.Text = caption.Text;
        }
    }
}
