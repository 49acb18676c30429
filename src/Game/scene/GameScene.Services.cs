/*
 * Puts the platform's advert and analytics services into the scene, each behind a component on its
 * own object under the root. BuildServices always makes those two, and goes on to
 * BuildHouseAdverts only when the advert service is a HouseAdverts. That second step builds the
 * banner and the break card, then hands their objects and labels to a HouseAdStage, which shares
 * them with the service. Build calls this after the game's screens exist, because draw order
 * follows the order of siblings.
 */
using System.Numerics;
using BalloonNumbers.Engine;
using BalloonNumbers.Game.Ad;
using BalloonNumbers.Game.Analytics;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game;

/// <summary>The advert manager and the analytics object, each in its own scene object, and the house adverts' stage.</summary>
public static partial class GameScene
{
    static void BuildServices(SceneContext ctx, GamePlatform platform)
    {
        var scene = ctx.Scene;
        var ids = platform.Settings.Adverts;
        var ads = Ui.Node(scene, scene.Root, AdHandler.ObjectName).AddComponent<AdHandler>();
        ads.Service = platform.Adverts;
        ads.bannerId = ids.Banner;
        ads.interstitialId = ids.Interstitial;
        ads.rewardedId = ids.Rewarded;
        ads.AppId = ids.App;

        var analyticsObject = Ui.Node(scene, scene.Root, GameAnalytics.ObjectName);
        var analytics = analyticsObject.AddComponent<GameAnalytics>();
        analytics.Service = platform.Analytics;
        analytics.disableAnalytics = platform.Settings.AnalyticsOff;
        analyticsObject.AddComponent<PlayTimeMeter>();

        // With another advert service no stage is built, and gm.Pn_Advert is not set here.
        if (platform.Adverts is HouseAdverts house) BuildHouseAdverts(ctx, house);
    }

    /// <summary>The banner strip (first of the top-level screens, under everything) and the break card (last, over everything).</summary>
    static void BuildHouseAdverts(SceneContext ctx, HouseAdverts house)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        var stage = Ui.Node(scene, scene.Root, "HouseAdStage").AddComponent<HouseAdStage>();
        stage.Service = house;
        // The link runs both ways: the stage holds the service and the service holds the stage.
        house.Stage = stage;
        // A delegate, so the interface language is read at each call and a later change is
        // followed.
        stage.Ui = () => gm.Ui;
        stage.MinutesToday = gm.MinutesPlayedToday;

        // The screens above shrink while the banner shows; the backdrop fills the margins they leave.
        var banner = Ui.Node(scene, scene.Root, "AdBanner", Canvas);
        // The node was added last; index 0 moves it beneath the screens built earlier.
        banner.SiblingIndex = 0;
        var backdrop = banner.AddComponent<Image>();
        backdrop.Color = Palette.Sky;
        // The backdrop is as large as the canvas, so it must not take presses.
        backdrop.RaycastTarget = false;
        var strip = Ui.Panel(scene, banner, "BannerStrip", new Vector2(Scene.CanvasWidth, HouseAdStage.BannerHeight), Palette.Paper,
            new Vector2(0, -Scene.CanvasHeight / 2 + HouseAdStage.BannerHeight / 2), 0, ImageShape.Rectangle);
        strip.GetComponent<Image>()!.RaycastTarget = false;
        stage.BannerText = Ui.Text(scene, strip, "BannerText", new Vector2(1600, HouseAdStage.BannerHeight - 12), "", 44,
            Palette.Plum, ctx.Assets.MainFont);
        stage.BannerLayer = banner;
        banner.SetActive(false);
        // The strip runs along the bottom of whatever shape the canvas has.
        var bannerText = stage.BannerText.GameObject;
        ScreenLayout.Own(ctx, banner, layout =>
        {
            banner.Size = layout.Size;
            strip.Size = new Vector2(layout.Width, HouseAdStage.BannerHeight);
            strip.LocalPosition = new Vector3(0, -layout.HalfHeight + HouseAdStage.BannerHeight / 2, 0);
            // The text keeps 40 units free at each side: a layout 1500 wide gives 1420, and from
            // 1680 up it stays at 1600.
            bannerText.Size = new Vector2(MathF.Min(1600, layout.Width - 80), HouseAdStage.BannerHeight - 12);
        });

        var cardLayer = Ui.Node(scene, scene.Root, "AdCard", Canvas);
        var card = ShellKit.Card(ctx, cardLayer, new Vector2(1500, 820), Palette.Night, Palette.Paper);
        stage.CardTitle = Ui.Text(scene, card, "AdTitle", new Vector2(1200, 160), "", 96, Palette.Ink, ctx.Assets.MainFont,
            new Vector2(0, 170));
        stage.CardToday = Ui.Text(scene, card, "AdToday", new Vector2(1200, 120), "", 60, Palette.Plum, ctx.Assets.MainFont,
            new Vector2(0, -20));
        stage.CardNote = Ui.Text(scene, card, "AdNote", new Vector2(1200, 160), "", 44, Palette.Ink, ctx.Assets.MainFont,
            new Vector2(0, -220));
        // Half the card less half the button less 24 leaves a 24-unit gap to the card's top and
        // right edges.
        var close = Ui.Button(scene, card, "CloseAd", new Vector2(ShellKit.Target, ShellKit.Target), Palette.Coral,
            new Vector2(card.Size.X / 2 - ShellKit.Target / 2 - 24, card.Size.Y / 2 - ShellKit.Target / 2 - 24), stage.CloseCard,
            ctx.Assets.Picture(ContentManifest.Icons.Close), shape: ImageShape.Ellipse).WithPressFeedback();
        // Without the icon picture the button would carry no sign, so a letter stands in.
        if (ctx.Assets.Picture(ContentManifest.Icons.Close) == null)
            Ui.Text(scene, close.GameObject, "Mark", close.GameObject.Size, "X", 72, Color.White, ctx.Assets.MainFont);
        stage.CardLayer = cardLayer;
        stage.CloseControl = close.GameObject;
        gm.Pn_Advert = cardLayer;
        // Build's own list of panels to hide leaves this one out, so it is hidden here.
        cardLayer.SetActive(false);
    }
}
