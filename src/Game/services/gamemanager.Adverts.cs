using BalloonNumbers.Game.Ad;

namespace BalloonNumbers.Game;

public partial class gamemanager
{
    /// <summary>Shows the banner (from the sixth song start on).</summary>
    public void Play_ReklamaMini() => AdHandler.InstanceIn(Scene)?.ShowBanner(true);

    /// <summary>Shows the interstitial if one has loaded (a used-up guess list, closing the practice).</summary>
    public void Play_ReklamaBig()
    {
        var ads = AdHandler.InstanceIn(Scene);
        if (ads == null) return;
        ads.ShowInterstitialAd();
        Log("выводим рекламу");
    }
}
