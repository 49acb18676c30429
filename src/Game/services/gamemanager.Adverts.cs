namespace BalloonNumbers.Game;

public partial class gamemanager
{
    // The advert manager is not part of this build yet: the catalogue calls these where a banner
    // or an interstitial would show, and they do nothing until adverts arrive.
    partial void Play_ReklamaMini();
    partial void Play_ReklamaBig();
}
