/*
 * Fills the two panel objects that ctx.Layers already holds, so the layers and ctx.Gm must exist
 * before either build method runs. Each method hangs a shade, a card and a close button on its
 * panel, then stores in the game manager the panel and the parts it works with later. In the timer
 * panel, typing and the presets feed one input field, while the ON and OFF buttons call the game
 * manager directly.
 */
using System.Numerics;
using BalloonNumbers.Engine;
using Icons = BalloonNumbers.Game.ContentManifest.Icons;

namespace BalloonNumbers.Game;

/// <summary>The two panels the player bar opens: the song's words with its picture, and the sleep timer.</summary>
public static class CataloguePanels
{
    /// <summary>Minutes a parent is most likely to want, one tap each.</summary>
    static readonly int[] TimerPresets = [5, 10, 20, 30];

    /// <summary>
    /// Builds only an empty frame: the picture gets no sprite and the words start as "", to be
    /// filled through gm.Img_Pesni and gm.Text_Pesni.
    /// </summary>
    public static void BuildWords(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        var panel = ctx.Layers.Pn_Pesni;
        gm.Pn_Pesni = panel;
        ShellKit.Shade(ctx, panel, "ClosePesni#2");

        var card = ShellKit.PlateCard(ctx, panel, new Vector2(1500, 880));
        // On the 1500-wide card the picture spans x -690 to -110 and the words -60 to 700, so
        // widening either by much makes them overlap.
        var picture = Ui.Picture(scene, card, "Img_Pesni", new Vector2(580, 580), null, new Vector2(-400, 0));
        gm.Img_Pesni = picture.GetComponent<Image>()!;
        gm.Img_Pesni.Color = Color.White;
        var words = Ui.Text(scene, card, "Text_Pesni", new Vector2(760, 740), "", 48, Palette.Ink, ctx.Assets.MainFont, new Vector2(320, 0));
        words.LineSpacing = 1.25f;
        gm.Text_Pesni = words;
        ShellKit.PlateCloseButton(ctx, card, "ClosePesni", new Vector2(670, 360), panel);
    }

    public static void BuildTimer(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        var panel = ctx.Layers.Pn_Timer;
        gm.Pn_Timer = panel;
        ShellKit.Shade(ctx, panel, "CloseTimer#2");

        var card = ShellKit.PlateCard(ctx, panel, new Vector2(1100, 800));
        Ui.Picture(scene, card, "TimerIcon", new Vector2(150, 150), ctx.Assets.Picture(Icons.Timer), new Vector2(0, 290));

        var field = Ui.Panel(scene, card, "InputText", new Vector2(520, 150), Color.White, new Vector2(0, 120), 40);
        field.GetComponent<Image>()!.Border = Palette.Night;
        var typed = field.AddComponent<Label>();
        typed.FontSize = 96;
        typed.Color = Palette.Ink;
        typed.Font = ctx.Assets.MainFont;
        typed.Wrap = false;
        var input = field.AddComponent<InputField>();
        input.TextLabel = typed;
        input.DigitsOnly = true;
        // Nine digits reach at most 999,999,999, which fits an int; a tenth could pass
        // 2,147,483,647.
        input.CharacterLimit = 9;
        gm.InputText = typed;
        BuildTimerWords(ctx, card, typed);

        // Centres the row: 75 is half the 150 step below, so four presets stand at -225, -75, 75
        // and 225. Change both numbers together.
        var x = -(TimerPresets.Length - 1) * 75f;
        foreach (var minutes in TimerPresets)
        {
            // Declared inside the loop so that each button's handler keeps its own text; a press
            // only fills the field.
            var caption = minutes.ToString();
            var preset = Ui.Button(scene, card, "Preset:" + minutes, new Vector2(130, 120), Palette.Sky, new Vector2(x, -80), () => input.Text = caption,
                caption: caption, fontSize: 56, captionColor: Palette.Night, font: ctx.Assets.MainFont);
            preset.GameObject.GetComponent<Image>()!.Border = Palette.Night.WithAlpha(0.4f);
            x += 150;
        }

        Ui.Button(scene, card, "TimerOn", new Vector2(300, 140), Palette.Grass, new Vector2(-180, -260), gm.TimerOn,
            ctx.Assets.Picture(ContentManifest.PlayIcon), "ON", 60, Color.White, ctx.Assets.MainFont);
        Ui.Button(scene, card, "TimerOFF", new Vector2(300, 140), Palette.Coral, new Vector2(180, -260), gm.TimerOFF,
            ctx.Assets.Picture(ContentManifest.StopIcon), "OFF", 60, Color.White, ctx.Assets.MainFont);
        ShellKit.PlateCloseButton(ctx, card, "CloseTimer", new Vector2(470, 320), panel);
    }

    /// <summary>The field's unit to its right, and under it the line that says why a value was refused.</summary>
    static void BuildTimerWords(SceneContext ctx, GameObject card, Label field)
    {
        var gm = ctx.Gm;
        // Spans x 285 to 515, just right of the field's edge at 260.
        var unit = Ui.Text(ctx.Scene, card, "TimerUnit", new Vector2(230, 90), "", 46, Palette.Ink, ctx.Assets.MainFont,
            new Vector2(400, 120), TextAlign.Left);
        unit.Wrap = false;
        var words = unit.GameObject.AddComponent<InterfaceWords>();
        words.Label = unit;
        // A delegate, so the language is read when asked for, not fixed at build time.
        words.Ui = () => gm.Ui;
        words.Words = static ui => InterfaceLanguages.Of(ui).SleepTimer.Unit;

        // Fits the gap between the field's bottom at y 45 and the presets' top at -20.
        var note = Ui.Text(ctx.Scene, card, "TimerNote", new Vector2(1000, 50), "", 36, Palette.Coral, ctx.Assets.MainFont,
            new Vector2(0, 16));
        note.Wrap = false;
        var refusal = note.GameObject.AddComponent<SleepTimerNote>();
        refusal.Note = note;
        refusal.Field = field;
        gm.TimerNote = refusal;
    }
}
