using BalloonNumbers.Engine;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game.Ad;

/// <summary>
/// The one advert manager: a banner along the bottom, an interstitial at a few moments and a
/// rewarded video for the scene's buttons. Adverts are off while the stored setting "NoAds" is 1;
/// it is read at start-up and again before every banner or interstitial show.
/// </summary>
public sealed class AdHandler : Behaviour
{
    /// <summary>The name of its scene object.</summary>
    public const string ObjectName = "AdHandler";

    public string bannerId = "";
    public string interstitialId = "";
    public string rewardedId = "";
    /// <summary>The application's id at the advertising service; nothing reads it.</summary>
    public string AppId = "";
    public IInterstitialAd? _interstitialAd;
    public IBannerView? _banner;
    public IRewardedAd? _rewardedAd;
    public bool _noAds;
    public string noAdsKey = "NoAds";

    /// <summary>The advertising service the host handed over.</summary>
    public IAdvertisingService Service = null!;

    /// <summary>
    /// Raised when the player has earned a rewarded video's reward, perhaps on the service's thread.
    /// Subscribing and unsubscribing swap the whole subscriber list atomically, so both are safe from any thread.
    /// </summary>
    public event Action? GetReward;

    /// <summary>The advert manager of <paramref name="scene"/>, if it has one.</summary>
    public static AdHandler? InstanceIn(Scene scene) => OnePerScene<AdHandler>.In(scene);

    /// <summary>The advert manager of this behaviour's scene.</summary>
    public AdHandler? instance => InstanceIn(Scene);

    // The engine keeps a single scene for the whole run, so the one advert manager outlives every screen as it is.
    protected override void Awake()
    {
        if (!OnePerScene<AdHandler>.Claim(this)) Destroy(GameObject);
    }

    protected override void Start()
    {
        if (InstanceIn(Scene) != this) return;
        RemoveAds();
        Service.Initialize(static () => { });
        if (_noAds) return;
        RequestInterstitialAd();
        RequestBanner();
    }

    public void RequestInterstitialAd()
    {
        _interstitialAd = Service.CreateInterstitial(interstitialId);
        _interstitialAd.Load(AdRequest.Build());
    }

    public void RequestBanner()
    {
        _banner = Service.CreateBanner(bannerId, AdPosition.Bottom);
        _banner.Load(AdRequest.Build());
        // Loaded unseen, shown when the game asks for it.
        _banner.Hide();
    }

    public void ShowBanner(bool show)
    {
        RemoveAds();
        if (_noAds) return;
        if (_banner == null) return;
        if (show) _banner.Show();
        else _banner.Hide();
    }

    public void ShowInterstitialAd()
    {
        RemoveAds();
        if (_noAds) return;
        // One that has not loaded yet (or failed) is neither shown nor replaced.
        if (_interstitialAd != null && _interstitialAd.IsLoaded())
        {
            _interstitialAd.Show();
            RequestInterstitialAd();
        }
    }

    /// <summary>Reads the stored setting again.</summary>
    public void RemoveAds() => _noAds = Settings.GetInt(noAdsKey) == 1;

    /// <summary>Shows the rewarded video if one was requested and has loaded; the stored setting is not asked.</summary>
    public void ShowRewardAd()
    {
        if (_rewardedAd != null && _rewardedAd.IsLoaded()) _rewardedAd.Show();
    }

    public void HandleRewardBasedVideoRewarded(object? sender, AdReward reward) => GetReward?.Invoke();

    public void HandleRewardedAdClosed(object? sender, EventArgs args) => RequestRewardedVideo();

    void RequestRewardedVideo()
    {
        _rewardedAd = Service.CreateRewarded(rewardedId);
        _rewardedAd.UserEarnedReward += HandleRewardBasedVideoRewarded;
        _rewardedAd.Closed += HandleRewardedAdClosed;
        _rewardedAd.Load(AdRequest.Build());
    }

    /// <summary>Requests the first rewarded video; nothing in the game does, a scene's button may.</summary>
    public void RequestFirstRewardedVideo() => RequestRewardedVideo();
}
