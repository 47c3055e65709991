/*
 * Checks when a rewarded advert pays out and when it refuses to show. The test class is itself the
 * presenter: the advert service hands each showing to it, and the tests move that showing on by
 * hand instead of playing anything. What the advert reports back is gathered as words in one list,
 * in order, and the tests compare that list after a poll.
 */
namespace Morvane.Backend.Tests;

public sealed class AdvertTests : ServicesTest, IAdvertPresenter
{
    private readonly List<AdvertShowing> mShowings = [];
    private readonly List<string> mEvents = [];
    private readonly Device mDevice;

    public AdvertTests()
    {
        mDevice = DeviceOn(Keep(GameBackend.InFolder(NewFolder(), Device.Package, Clock)));
        mDevice.Services.Adverts.Initialize();
        mDevice.Services.Adverts.Presenter = this;
    }

    [Theory]
    [InlineData(4.9, "closed")]
    [InlineData(5, "reward closed")]
    public void OnlyAnAdvertWatchedThroughRewards(double seconds, string expected)
    {
        Show(Load());
        mShowings[0].Advance(seconds);
        mShowings[0].Leave();
        mShowings[0].Advance(10);
        Assert.Empty(mEvents);

        // Callbacks run only inside a poll, so the list is still empty until here.
        mDevice.Services.Poll();
        Assert.Equal(expected, string.Join(' ', mEvents));
    }

    [Fact]
    public void AnAdvertShowsOnceAndNeverOverAnother()
    {
        var (first, second) = (Load(), Load());
        Show(first);
        Show(second);
        mShowings[0].Leave();
        Show(first);

        mDevice.Services.Poll();
        Assert.Single(mShowings);
        // The second advert fails because the first is still up; the first, shown again after it
        // closed, fails because it is spent.
        Assert.Equal(["failed", "closed", "failed"], mEvents);
    }

    bool IAdvertPresenter.TryPresent(AdvertShowing showing)
    {
        mShowings.Add(showing);
        return true;
    }

    private RewardedAdvert Load()
    {
        var advert = mDevice.Await<RewardedAdvert?>(done => mDevice.Services.Adverts.Load(mDevice.Services.Config.AdvertUnit, done));
        Assert.NotNull(advert);
        advert.Closed += () => mEvents.Add("closed");
        advert.FailedToShow += () => mEvents.Add("failed");
        return advert;
    }

    private void Show(RewardedAdvert advert) => advert.Show(() => mEvents.Add("reward"));
}
