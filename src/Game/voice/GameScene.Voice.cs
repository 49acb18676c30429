/*
 * Adds the family's own recorded voice to the scene: buttons on the grown-ups' panel, a recording
 * screen, a tile on the language panel and a mark on the flag button. BuildVoice runs the other
 * builders and needs the grown-ups' panel, the language panel and the flag button to exist
 * already. Pieces are built without a parent or under a loose holder, then moved to their place.
 * The manager keeps the recorder, the tile and the mark, so later code reaches them through it.
 * Captions take the start-up interface language first, then follow the manager's current one
 * through InterfaceWords.
 */
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// "Our voice" in the scene: "Record our voice" and "Delete our voice" on the grown-ups' panel with
/// its one line, the recording screen, the language panel's tile and the mark on the flag button.
/// </summary>
public static partial class GameScene
{
    static readonly Vector2 VoiceButton = new(420, 100);

    static void BuildVoice(SceneContext ctx, GrownUpsPanel panel)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        var font = ctx.Assets.MainFont;
        // Clip lookups get the own-voice store's StandIn as their source, set before any of the
        // voice controls exist.
        scene.Resources.ClipSource = gm.OwnVoice.StandIn;
        var ui = gamemanager.UiAtStart(scene);
        var recorder = BuildRecordingScreen(ctx);
        gm.VoiceScreen = recorder;

        // On the panel's top corners beside the title, and its one line under the rows.
        var holder = Ui.Node(scene, null, "Holder");
        var status = Ui.Text(scene, holder, "VoiceStatus", new Vector2(1600, 56), "", 30, Palette.Plum, font, new Vector2(0, -475));
        var watch = status.GameObject.AddComponent<VoiceStatus>();
        watch.gm = gm;
        watch.Label = status;
        var record = ShellKit.CaptionedButton(ctx, holder, "RecordVoice", VoiceButton, Palette.Grass, new Vector2(-640, 420),
            () =>
            {
                gm.PlaySnd("Click2");
                // When recording isn't possible the press still clicks, but the screen stays
                // closed.
                if (VoiceRecorder.CanRecord(gm)) recorder.Open();
            }, "RecordVoiceCaption", VoiceTexts.Record(ui), 32);
        var delete = ShellKit.CaptionedButton(ctx, holder, "DeleteVoice", VoiceButton, Palette.Coral, new Vector2(530, 420),
            () =>
            {
                gm.PlaySnd("Click2");
                gm.OwnVoice.DeleteAll();
                gm.OwnVoiceChanged();
                // Raised last, after the recordings are gone and the manager has been told, so the
                // status line learns of a finished deletion.
                watch.Deleted = true;
            }, "DeleteVoiceCaption", VoiceTexts.Delete(ui), 32);
        Words(record.Caption, gm, VoiceTexts.Record);
        Words(delete.Caption, gm, VoiceTexts.Delete);
        var card = panel.Pn_GrownUps.FindChild("Card")!;
        // ToList takes a snapshot first, because moving a child out of the holder changes the very
        // collection being walked.
        foreach (var o in holder.Children.ToList()) o.SetParent(card);

        BuildOwnVoiceTile(ctx);
        BuildOwnVoiceMark(ctx);
        recorder.Pn_Voice.SetParent(scene.Root);
    }

    /// <summary>
    /// Passes the text as a function of the language code, not as a finished string: gm.Ui is read
    /// at each call, so a language change reaches the label without rebuilding it.
    /// </summary>
    static void Words(Label label, gamemanager gm, Func<string, string> text)
    {
        var words = label.GameObject.AddComponent<InterfaceWords>();
        words.Label = label;
        words.Ui = () => gm.Ui;
        words.Words = text;
    }

    /// <summary>
    /// The recorder component is created before its controls because the buttons bind to its
    /// methods and the meter takes its width from it. Texts left empty here are reached through the
    /// recorder's fields.
    /// </summary>
    static VoiceRecorder BuildRecordingScreen(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var font = ctx.Assets.MainFont;
        var layer = Ui.Node(scene, null, "Pn_Voice", Canvas);
        var recorder = layer.AddComponent<VoiceRecorder>();
        recorder.gm = ctx.Gm;
        recorder.Pn_Voice = layer;
        var card = ShellKit.Card(ctx, layer, new Vector2(1840, 1020), Palette.Night.WithAlpha(0.9f), Palette.Paper);
        ShellKit.CloseButton(ctx, card, layer, () => recorder.Close());
        recorder.Title = Ui.Text(scene, card, "VoiceTitle", new Vector2(700, 110), "", 68, Palette.Plum, font, new Vector2(0, 420));
        recorder.Progress = Ui.Text(scene, card, "VoiceProgress", new Vector2(300, 80), "", 40, Palette.Ink, font, new Vector2(560, 420));
        recorder.FallbackCaption = ShellKit.CaptionedButton(ctx, card, "VoiceFallback", new Vector2(520, 110), Palette.Sky,
            new Vector2(-600, 420), recorder.NextFallback, "VoiceFallbackCaption", "", 32).Caption;
        recorder.Shown = Ui.Text(scene, card, "VoiceShown", new Vector2(1600, 380), "", 300, Palette.Ink, font, new Vector2(0, 140));

        var meter = Ui.Panel(scene, card, "VoiceMeter", new Vector2(recorder.MeterWidth, 40), Palette.Night.WithAlpha(0.15f),
            new Vector2(0, -110), 20);
        meter.GetComponent<Image>()!.RaycastTarget = false;
        // Starts with zero width, centred on the meter's left edge: a meter 800 wide puts it at x
        // = -400. Widening it alone would spread it both ways, so growth to the right also needs
        // its centre moved by half the width.
        recorder.Level = Ui.Panel(scene, meter, "VoiceLevel", new Vector2(0, 40), Palette.Grass, new Vector2(-recorder.MeterWidth / 2, 0), 20);
        recorder.Level.GetComponent<Image>()!.RaycastTarget = false;
        recorder.Level.SetActive(false);
        recorder.Hint = Ui.Text(scene, card, "VoiceHint", new Vector2(1600, 70), "", 40, Palette.Ink, font, new Vector2(0, -190));

        // Four buttons 340 wide stand 400 apart, leaving gaps of 60; the outer edges reach 770
        // from the middle, inside the card's half width of 920.
        var size = new Vector2(340, ShellKit.Target);
        recorder.BackCaption = ShellKit.CaptionedButton(ctx, card, "VoiceBack", size, Palette.Sky, new Vector2(-600, -350),
            recorder.Back, "VoiceBackCaption", "", 44).Caption;
        recorder.RecordCaption = ShellKit.CaptionedButton(ctx, card, "VoiceRecord", size, Palette.Coral, new Vector2(-200, -350),
            recorder.Record, "VoiceRecordCaption", "", 44).Caption;
        recorder.ListenCaption = ShellKit.CaptionedButton(ctx, card, "VoiceListen", size, Palette.Grass, new Vector2(200, -350),
            recorder.Listen, "VoiceListenCaption", "", 44).Caption;
        recorder.NextCaption = ShellKit.CaptionedButton(ctx, card, "VoiceNext", size, Palette.Plum, new Vector2(600, -350),
            recorder.Next, "VoiceNextCaption", "", 44).Caption;
        layer.SetActive(false);
        return recorder;
    }

    /// <summary>The language panel's "Our voice" tile, under the flags; shown once a number is recorded.</summary>
    static void BuildOwnVoiceTile(SceneContext ctx)
    {
        var gm = ctx.Gm;
        var card = ctx.Layers.PnLng.FindChild("Card")!;
        var holder = Ui.Node(ctx.Scene, null, "Holder");
        var tile = ShellKit.CaptionedButton(ctx, holder, "ChangeLng:own", new Vector2(520, 84), Palette.Plum, new Vector2(0, -250),
            gm.ChooseOwnVoice, "Name", VoiceTexts.Name(gamemanager.UiAtStart(ctx.Scene)), 40);
        Words(tile.Caption, gm, VoiceTexts.Name);
        // Sets only the state at build time; the reference kept by the manager on the next line
        // lets it be changed later.
        tile.Button.GameObject.SetActive(gm.OwnVoice.Available);
        gm.OwnVoiceTile = tile.Button.GameObject;
        tile.Button.GameObject.SetParent(card);
    }

    /// <summary>The small "ours" mark on the flag button's corner while our voice speaks.</summary>
    static void BuildOwnVoiceMark(SceneContext ctx)
    {
        var gm = ctx.Gm;
        // The centre lies 10 above the bottom edge of a parent ShellKit.Target high, so a mark 44
        // high hangs 12 below that edge, in the middle.
        var mark = Ui.Panel(ctx.Scene, null, "OwnVoiceMark", new Vector2(96, 44), Palette.Plum, new Vector2(0, -ShellKit.Target / 2 + 10), 20);
        // Lets presses on the mark through to the flag button beneath it.
        mark.GetComponent<Image>()!.RaycastTarget = false;
        var label = Ui.Text(ctx.Scene, mark, "OwnVoiceMarkText", new Vector2(92, 40), VoiceTexts.Mark(gamemanager.UiAtStart(ctx.Scene)), 28,
            Color.White, ctx.Assets.MainFont);
        Words(label, gm, VoiceTexts.Mark);
        mark.SetActive(false);
        gm.OwnVoiceMark = mark;
        mark.SetParent(gm.ButLng);
    }
}
