namespace BalloonNumbers.Game.Platform;

/// <summary>
/// The advertising service as the game uses it: a banner, an interstitial and a rewarded video,
/// each made for an ad-unit id and loaded with a request. The game never looks at a load's result
/// beyond asking whether an advert is loaded.
/// </summary>
public interface IAdvertisingService
{
    /// <summary>Readies the service; <paramref name="completed"/> runs when it is ready (the game passes an empty one).</summary>
    void Initialize(Action completed);

    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>A banner as wide as the screen, as high as the service picks for the device.</summary>
    IBannerView CreateBanner(string adUnitId, AdPosition position);

    IRewardedAd CreateRewarded(string adUnitId);
}

/// <summary>What an advert is asked for with. The game asks with no targeting at all.</summary>
public sealed class AdRequest
{
    AdRequest() { }

    /// <summary>A request without targeting.</summary>
    public static AdRequest Build() => new();
}

public enum AdPosition { Bottom }

public interface IInterstitialAd
{
    void Load(AdRequest request);
    bool IsLoaded();
    void Show();
}

public interface IBannerView
{
    void Load(AdRequest request);
    void Show();
    void Hide();
}

/// <summary>What a rewarded video pays out.</summary>
public readonly record struct AdReward(string Type, double Amount);

/// <summary>A rewarded video. Its events may be raised on a thread of the service's own.</summary>
public interface IRewardedAd
{
    event EventHandler<AdReward>? UserEarnedReward;
    event EventHandler? Closed;
    void Load(AdRequest request);
    bool IsLoaded();
    void Show();
}
