namespace Morvane.Services;

/// <summary>A loaded advert. It can be shown once.</summary>
public sealed class RewardedAdvert : IDisposable
{
    private readonly AdvertService mService;

    internal RewardedAdvert(AdvertService service) => mService = service;

    /// <summary>The card has gone, watched through or not. Comes after the reward.</summary>
    public event Action? Closed;

    public event Action? FailedToShow;

    public bool CanShow { get; private set; } = true;

    public void Show(Action onReward)
    {
        var showing = new AdvertShowing();
        showing.Ended += () => mService.Courier.Later(() =>
        {
            if (showing.WasWatched)
                onReward();
            Closed?.Invoke();
        });

        if (!CanShow || !mService.TryPresent(showing))
            mService.Courier.Later(() => FailedToShow?.Invoke());
        CanShow = false;
    }

    public void Dispose() => CanShow = false;
}
