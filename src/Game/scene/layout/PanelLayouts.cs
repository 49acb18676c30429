using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The panels that open over the screens, each a card on a backdrop: the game choice, the voice
/// languages, exit and rating, the break card, the parents' corner and its confirm (their own file), the grown-ups'
/// panel and the recording screen. Each keeps its card whole where it fits and shrinks it only as
/// far as the letterboxed design did; the wide ones stand in a column in an upright window.
/// </summary>
static class PanelLayouts
{
    public static void Own(SceneContext ctx)
    {
        var scene = ctx.Scene;
        GameObject Layer(string name) => scene.FindIncludingHidden(name) ?? throw new InvalidOperationException(name + " is not in the scene");
        GameObject CardOf(GameObject layer) => layer.FindChild("Card") ?? throw new InvalidOperationException(layer.Name + " has no card");
        void Fit(string name) { var layer = Layer(name); CardFit.Own(ctx, layer, CardOf(layer)); }

        foreach (var name in new[] { "Pn_Start2", "Pn_Exit", "PnRate", "AdCard" })
            if (scene.FindIncludingHidden(name) != null) Fit(name);
        if (scene.FindIncludingHidden("Pn_Parents") != null) ParentsCornerLayout.Own(ctx);

        var languages = Layer("PnLng");
        CardFit.Own(ctx, languages, CardOf(languages), LanguageColumn(CardOf(languages)), LanguageCard);
        var grownUps = Layer("Pn_GrownUps");
        var (column, columnCard) = GrownUpsColumn(CardOf(grownUps));
        CardFit.Own(ctx, grownUps, CardOf(grownUps), column, columnCard);
        var voice = Layer("Pn_Voice");
        CardFit.Own(ctx, voice, CardOf(voice), VoiceColumn(CardOf(voice)), VoiceCard);
    }

    static GameObject Part(GameObject card, string name) =>
        card.FindChild(name) ?? throw new InvalidOperationException(name + " is not on " + card.Parent?.Name);

    static readonly Vector2 LanguageCard = new(1000, 1000);

    /// <summary>Upright, the five flags stand three over two, "Our voice" under them.</summary>
    static Arrangement LanguageColumn(GameObject card)
    {
        var a = new Arrangement().Move(Part(card, "Hide:PnLng"), CardFit.CloseCorner(LanguageCard));
        var codes = VoiceLanguages.Cycle;
        for (var i = 0; i < codes.Count; i++)
        {
            var row = i < 3 ? 0 : 1;
            var inRow = row == 0 ? Math.Min(3, codes.Count) : codes.Count - 3;
            var place = row == 0 ? i : i - 3;
            a.Move(Part(card, "ChangeLng:" + codes[i].Code), new Vector2((place - (inRow - 1) / 2f) * 300, row == 0 ? 170 : -170));
        }
        if (card.FindChild("ChangeLng:own") is { } own) a.Move(own, new Vector2(0, -400));
        return a;
    }

    /// <summary>
    /// Upright, the grown-ups' two columns of settings become one: the title and the close mark on
    /// top, the recording's two buttons under them, then every row (each named "Name:" and its key,
    /// in the order they were built, so a row added later joins the column), the children's list
    /// button, then the recording's line.
    /// </summary>
    static (Arrangement, Vector2) GrownUpsColumn(GameObject card)
    {
        var names = card.Children.Where(c => c.Name.StartsWith("Name:", StringComparison.Ordinal)).ToList();
        const float rowStep = 150;
        var family = card.FindChild("Family");
        var size = new Vector2(960, 400 + rowStep * names.Count + (family != null ? 100 : 0));
        var top = size.Y / 2;
        var a = new Arrangement()
            .Move(Part(card, "Hide:Pn_GrownUps"), CardFit.CloseCorner(size))
            .Move(Part(card, "GrownUpsTitle"), new Vector2(-120, top - 89), new Vector2(600, 110));
        if (card.FindChild("RecordVoice") is { } record) a.Move(record, new Vector2(-230, top - 215));
        if (card.FindChild("DeleteVoice") is { } delete) a.Move(delete, new Vector2(230, top - 215));
        if (card.FindChild("VoiceStatus") is { } status) a.Move(status, new Vector2(0, -top + 65), new Vector2(900, status.Size.Y));
        if (family != null) a.Move(family, new Vector2(0, -top + 165));

        // A row's parts are named after its key; each moves with its name label, from its column to the one column.
        for (var i = 0; i < names.Count; i++)
        {
            var name = names[i];
            var key = name.Name["Name:".Length..];
            var shift = new Vector2(-240 - name.LocalPosition.X, top - 355 - rowStep * i - name.LocalPosition.Y);
            foreach (var part in card.Children.Where(c => c.Name.EndsWith(":" + key, StringComparison.Ordinal)).ToList())
                a.Move(part, new Vector2(part.LocalPosition.X, part.LocalPosition.Y) + shift);
        }
        return (a, size);
    }

    static readonly Vector2 VoiceCard = new(1000, 1300);

    /// <summary>Upright, the recording screen is a column: the clip big, its level and hint, the four buttons two by two.</summary>
    static Arrangement VoiceColumn(GameObject card)
    {
        var a = new Arrangement()
            .Move(Part(card, "Hide:Pn_Voice"), CardFit.CloseCorner(VoiceCard))
            .Move(Part(card, "VoiceTitle"), new Vector2(-150, 561), new Vector2(560, 110))
            .Move(Part(card, "VoiceFallback"), new Vector2(-200, 430))
            .Move(Part(card, "VoiceProgress"), new Vector2(300, 430))
            // The word being recorded keeps its box and is drawn smaller as a whole: a long word
            // ("Сложение") would otherwise shrink to two thirds of its letters' size in a narrower box.
            .Move(Part(card, "VoiceShown"), new Vector2(0, 170), scale: 920f / 1600)
            .Move(Part(card, "VoiceMeter"), new Vector2(0, -60), scale: 0.9f)
            .Move(Part(card, "VoiceHint"), new Vector2(0, -140), new Vector2(920, 70));
        string[] buttons = ["VoiceBack", "VoiceRecord", "VoiceListen", "VoiceNext"];
        for (var i = 0; i < buttons.Length; i++)
            a.Move(Part(card, buttons[i]), new Vector2(i % 2 == 0 ? -190 : 190, i < 2 ? -300 : -470));
        return a;
    }
}
