using System.Numerics;
using System.Runtime.CompilerServices;
using BalloonNumbers.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Draws labels: the layout is made once per change of text, size, box or font and kept with the
/// label, so an animated label costs only its glyph quads.
/// </summary>
sealed unsafe class TextRenderer
{
    sealed class Cached
    {
        public string Text = "";
        public BakedFont? Font;
        public float FontSize, Width, Height, LineSpacing;
        public TextAlign Align;
        public bool Wrap, BestFit;
        public TextLayout? Layout;
    }

    readonly FontCache _fonts;
    readonly ConditionalWeakTable<Label, Cached> _layouts = new();

    public TextRenderer(FontCache fonts) => _fonts = fonts;

    /// <summary>How many times a font was baked again (see <see cref="FontCache.Rebaked"/>).</summary>
    public int FontsRebaked => _fonts.Rebaked;

    /// <param name="center">The label's centre in canvas pixels, y down from the top-left.</param>
    public void Draw(Label label, in CanvasPlacement placement, Vector2 center)
    {
        if (label.Text.Length == 0 || placement.Scale.X == 0 || placement.Scale.Y == 0) return;
        var alpha = placement.Alpha;
        if (alpha <= 0 || label.Color.A <= 0 && label.Outline == null && !label.Text.Contains('<')) return;

        // The box before scaling: the layout stays the same while a label pulses.
        var box = placement.Size / placement.Scale;
        var (layout, font) = LayoutFor(label, MathF.Abs(box.X), MathF.Abs(box.Y));

        Rlgl.PushMatrix();
        Rlgl.Translatef(center.X, center.Y, 0);
        if (placement.Rotation != 0) Rlgl.Rotatef(placement.Rotation, 0, 0, 1);
        Rlgl.Scalef(placement.Scale.X, placement.Scale.Y, 1);

        var size = layout.FontSize;
        if (label.Outline is { } outline)
        {
            var ring = RaylibColor.From(outline, alpha);
            var w = MathF.Max(1.5f, size * 0.06f);
            for (var k = 0; k < 8; k++)
            {
                var (s, c) = MathF.SinCos(k * MathF.PI / 4);
                DrawRuns(font, layout, size, new Vector2(c * w, s * w), ring, null);
            }
        }
        DrawRuns(font, layout, size, Vector2.Zero, RaylibColor.From(label.Color, alpha), alpha);
        if (label.UnderlineTinted) DrawUnderlines(layout, size, alpha);
        Rlgl.PopMatrix();
    }

    /// <param name="runAlpha">Null draws every run in <paramref name="tint"/> (an outline); else runs keep their own colours.</param>
    static void DrawRuns(BakedFont font, TextLayout layout, float size, Vector2 shift, Raylib_cs.Color tint, float? runAlpha)
    {
        // Indexed: a foreach over the read-only list would box its enumerator for every label drawn.
        var runs = layout.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var color = runAlpha is { } a && run.Color is { } own ? RaylibColor.From(own, a) : tint;
            fixed (int* cps = run.Codepoints)
                DrawTextCodepoints(font.Font, cps, run.Codepoints.Length, new Vector2(run.X, run.Y) + shift, size, 0, color);
        }
    }

    /// <summary>
    /// A bar under each word that has a colour of its own, in that colour, just below the letters'
    /// baseline; an equals sign that only follows such a word ("1 =") is left plain.
    /// </summary>
    static void DrawUnderlines(TextLayout layout, float size, float alpha)
    {
        var runs = layout.Runs;
        var thickness = MathF.Max(3, size * 0.07f);
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.Color is not { } own) continue;
            if (i > 0 && run.Codepoints is ['='] && runs[i - 1].Color == run.Color && runs[i - 1].Y == run.Y) continue;
            DrawRectangleRec(new Rectangle(run.X, run.Y + size * UnderlineDrop, run.Width, thickness), RaylibColor.From(own, alpha));
        }
    }

    /// <summary>Where an underline lies below a line's top, as a share of the font size: under the baseline, above the next line.</summary>
    const float UnderlineDrop = 0.92f;

    /// <summary>
    /// Where a label paints on the canvas (y down): its box and its lines, which may reach past
    /// it, with room for an outline and for letters that overhang their advance.
    /// </summary>
    public CanvasRect Bounds(Label label, in CanvasPlacement placement, Vector2 center)
    {
        var box = CanvasRect.Around(center, placement.Size, placement.Rotation);
        if (label.Text.Length == 0 || placement.Scale.X == 0 || placement.Scale.Y == 0) return box;
        var unscaled = placement.Size / placement.Scale;
        var (layout, _) = LayoutFor(label, MathF.Abs(unscaled.X), MathF.Abs(unscaled.Y));
        var pad = layout.FontSize * 0.25f;
        var ink = layout.Ink.Grow(pad);
        var scale = Vector2.Abs(placement.Scale);
        var inkCenter = new Vector2(ink.Left + ink.Right, ink.Top + ink.Bottom) / 2 * scale;
        if (placement.Rotation != 0)
        {
            var (s, c) = MathF.SinCos(placement.Rotation * MathF.PI / 180);
            inkCenter = new Vector2(inkCenter.X * c - inkCenter.Y * s, inkCenter.X * s + inkCenter.Y * c);
        }
        var inkSize = new Vector2(ink.Right - ink.Left, ink.Bottom - ink.Top) * scale;
        return box.Union(CanvasRect.Around(center + inkCenter, inkSize, placement.Rotation));
    }

    (TextLayout, BakedFont) LayoutFor(Label label, float width, float height)
    {
        var c = _layouts.GetOrCreateValue(label);
        // A new text (or a label's first) asks for the font with its letters, which may bake it
        // (again, and so lay out anew every label drawn in it); otherwise the font as baked now.
        var newText = !ReferenceEquals(c.Text, label.Text) && c.Text != label.Text;
        var font = c.Layout == null || newText ? _fonts.Get(label.Font, label.Text) : _fonts.Get(label.Font);
        if (c.Layout == null || newText || c.Font != font
            || c.FontSize != label.FontSize || c.Width != width || c.Height != height || c.Align != label.Alignment
            || c.Wrap != label.Wrap || c.BestFit != label.BestFit || c.LineSpacing != label.LineSpacing)
        {
            c.Text = label.Text;
            c.Font = font;
            c.FontSize = label.FontSize;
            c.Width = width;
            c.Height = height;
            c.Align = label.Alignment;
            c.Wrap = label.Wrap;
            c.BestFit = label.BestFit;
            c.LineSpacing = label.LineSpacing;
            c.Layout = TextLayout.Build(label.Text, font.Advance, label.FontSize, width, height,
                label.Alignment, label.Wrap, label.BestFit, label.LineSpacing);
        }
        return (c.Layout, font);
    }
}
