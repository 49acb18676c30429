using System.Numerics;
using BalloonNumbers.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Puts the scene on the window, redrawing only what changed: each frame redraws just the
/// rectangles that moved or changed (a dancing title, bobbing balloons). Where the window system
/// puts part of a frame on screen, they are drawn into the window's own back buffer and only they
/// are put on screen; elsewhere the canvas is kept, at the size it takes in the window, in a
/// picture of its own, which is shown whole. Under software rendering a moving screen then costs
/// its moving parts, not every panel, letter and picture of the screen again. The first frame is
/// drawn straight into the window, so the first screen shows as soon as it can. Under what moves,
/// the still layer keeps the items that stand still drawn (see <see cref="StillLayer"/>): a
/// changed rectangle is then copied from it and only the items above it are drawn again.
/// </summary>
sealed class CanvasPainter : IDisposable
{
    readonly SceneRenderer _renderer;
    readonly DirtyRegions _dirty = new();
    readonly StillLayer _still = new();
    RenderTexture2D _kept, _layer;
    bool _haveKept, _haveLayer;
    Raylib_cs.Color _keptClear;

    public CanvasPainter(SceneRenderer renderer) => _renderer = renderer;

    /// <summary>Draws the whole canvas straight into the window (the first frame).</summary>
    public void PaintWhole(Scene scene, int windowWidth, int windowHeight)
    {
        CanvasView.BeginCanvas(_renderer.Collect(scene), _renderer.Bars, windowWidth, windowHeight);
        _renderer.DrawCollected();
        CanvasView.EndCanvas();
        _dirty.Forget();
    }

    /// <summary>Brings the window up to date with the scene: in place where only what changed can be put on screen, else through the kept canvas.</summary>
    /// <param name="presentWhole">The window asks for all of it (exposed, resized, back from elsewhere): not just what changed.</param>
    public void Paint(Scene scene, int windowWidth, int windowHeight, bool presentWhole = true)
    {
        if (!_presentLooked)
        {
            _present = PartialPresent.Open();
            _presentLooked = true;
        }
        if (_present is { } present && !NoPartialPresent) PaintInPlace(present, scene, windowWidth, windowHeight, presentWhole);
        else PaintKept(scene, windowWidth, windowHeight);
    }

    (int W, int H) _drawnSize;

    /// <summary>Set to 1, the window paints as where the window system cannot put part of a frame on screen (through the kept canvas), so that way is tested too.</summary>
    public const string NoPartialPresentVariable = "BALLOON_NUMBERS_NO_PARTIAL_PRESENT";

    static readonly bool NoPartialPresent = Environment.GetEnvironmentVariable(NoPartialPresentVariable) == "1";

    /// <summary>
    /// Where the window system puts part of the back buffer on screen, the back buffer itself is
    /// the kept canvas: only the changed rectangles are drawn into it, then only they are put on
    /// screen, so what lies outside them stays as shown and no picture of the canvas is kept
    /// beside the window's own. A frame the window asks for whole, or one that changed most of the
    /// canvas, is drawn whole and presented whole.
    /// </summary>
    void PaintInPlace(PartialPresent present, Scene scene, int windowWidth, int windowHeight, bool presentWhole)
    {
        var clear = _renderer.Collect(scene);
        var (w, h, x, y) = CanvasView.Viewport(windowWidth, windowHeight);
        if ((w, h) != _drawnSize) DropLayer();
        var bars = _renderer.Bars;
        var whole = presentWhole || (w, h) != _drawnSize || !SameColour(clear, _keptClear) || bars != _keptBars;
        (_drawnSize, _keptClear, _keptBars) = ((w, h), clear, bars);
        whole |= MeasureRebaked();
        _dirty.Update(_renderer.Items, _renderer.ItemBounds, _renderer.First, whole, _renderer.RingBounds);
        var step = _still.Next(_renderer.Items, _renderer.ItemBounds, _renderer.First, Packed(clear), _dirty);
        if (step == StillLayer.Step.Make) MakeLayer(clear, w, h);
        else if (step == StillLayer.Step.Use && _still.Patches.Count > 0) DrawIntoLayer(clear, w, h, _still.Patches);
        if (_dirty.Whole)
        {
            CanvasView.BeginCanvas(clear, bars, windowWidth, windowHeight);
            _renderer.DrawCollected();
            CanvasView.EndCanvas();
            return;
        }
        var rects = _dirty.Rects;
        if (rects.Count > 0)
        {
            var overLayer = step != StillLayer.Step.None;
            BeginDrawing();
            if (overLayer)
            {
                // Each rectangle starts as the still layer's pixels, copied.
                Rlgl.DrawRenderBatchActive();
                Rlgl.BindFramebuffer(GlReadFramebuffer, _layer.Id);
                Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
                for (var i = 0; i < rects.Count; i++)
                {
                    var (x0, y0, x1, y1) = KeptPixels(rects[i], w, h);
                    if (x1 <= x0 || y1 <= y0) continue;
                    // Both buffers count their rows from the bottom edge.
                    NativeBlit.Framebuffer(x0, h - y1, x1, h - y0, x + x0, windowHeight - (y + y1), x + x1, windowHeight - (y + y0), GlColorBufferBit);
                }
                Rlgl.BindFramebuffer(GlFramebuffer, 0);
            }
            Rlgl.PushMatrix();
            Rlgl.Translatef(x, y, 0);
            CanvasView.BeginCanvasSpace(w, h);
            var from = overLayer ? _still.Split : _renderer.First;
            for (var i = 0; i < rects.Count; i++)
            {
                var (x0, y0, x1, y1) = KeptPixels(rects[i], w, h);
                if (x1 <= x0 || y1 <= y0) continue;
                BeginScissorMode(x + x0, y + y0, x1 - x0, y1 - y0);
                if (!overLayer) ClearBackground(clear);
                _renderer.DrawRange(InCanvas(x0, y0, x1, y1, w, h), from, _renderer.Items.Count, ring: true);
                EndScissorMode();
            }
            CanvasView.EndCanvasSpace();
            Rlgl.PopMatrix();
            Rlgl.DrawRenderBatchActive();
            for (var i = 0; i < rects.Count; i++)
            {
                var (x0, y0, x1, y1) = KeptPixels(rects[i], w, h);
                present.Copy(x + x0, y + y0, x1 - x0, y1 - y0, windowHeight);
            }
            if (KeptCanvasCheck.On)
                KeptCanvasCheck.InWindow(x, y, w, h, clear, overLayer ? _still.Split - _renderer.First : 0, _renderer.DrawCollected);
        }
        // What presenting the whole frame would have done besides: take in the window's events.
        PollInputEvents();
    }

    /// <summary>Brings the kept canvas up to date with the scene and shows it whole (the window system cannot put part of a frame on screen).</summary>
    void PaintKept(Scene scene, int windowWidth, int windowHeight)
    {
        var clear = _renderer.Collect(scene);
        var (w, h, _, _) = CanvasView.Viewport(windowWidth, windowHeight);
        if (_haveKept && (_kept.Texture.Width != w || _kept.Texture.Height != h))
        {
            UnloadRenderTexture(_kept);
            _haveKept = false;
            DropLayer();
        }
        // A new picture (first or resized) or a new background colour is drawn whole.
        var whole = !_haveKept || !SameColour(clear, _keptClear);
        if (!_haveKept)
        {
            _kept = CanvasView.LoadColourTarget(w, h);
            SetTextureFilter(_kept.Texture, TextureFilter.Point);
            _haveKept = true;
        }
        _keptClear = clear;
        whole |= MeasureRebaked();
        _dirty.Update(_renderer.Items, _renderer.ItemBounds, _renderer.First, whole, _renderer.RingBounds);
        var step = _still.Next(_renderer.Items, _renderer.ItemBounds, _renderer.First, Packed(clear), _dirty);
        if (step == StillLayer.Step.Make) MakeLayer(clear, w, h);
        else if (step == StillLayer.Step.Use && _still.Patches.Count > 0) DrawIntoLayer(clear, w, h, _still.Patches);
        if (_dirty.Whole || _dirty.Rects.Count > 0)
        {
            if (step == StillLayer.Step.None) Redraw(clear, w, h);
            else RedrawOverLayer(w, h);
        }
        if (KeptCanvasCheck.On)
            KeptCanvasCheck.After(_kept, clear, step == StillLayer.Step.None ? 0 : _still.Split - _renderer.First, _renderer.DrawCollected);
        CanvasView.Show(_kept, _renderer.Bars, windowWidth, windowHeight);
    }

    int _rebaked;

    /// <summary>
    /// Measures what is to be drawn; true when that baked a font again (a text brought new letters).
    /// Letters kept drawn on the canvas and in the still layer then differ by a hair from the same
    /// letters drawn now, so the frame is drawn whole and the layer made afresh.
    /// </summary>
    bool MeasureRebaked()
    {
        _renderer.MeasureCollected();
        if (_renderer.FontsRebaked == _rebaked) return false;
        _rebaked = _renderer.FontsRebaked;
        DropLayer();
        return true;
    }

    PartialPresent? _present;
    bool _presentLooked;
    BarColours _keptBars;

    /// <summary>A canvas rectangle in whole pixels of the kept picture, rounded outward, as it is redrawn.</summary>
    static (int X0, int Y0, int X1, int Y1) KeptPixels(CanvasRect r, int w, int h)
    {
        var sx = w / (float)CanvasView.Width;
        var sy = h / (float)CanvasView.Height;
        return ((int)MathF.Floor(r.Left * sx), (int)MathF.Floor(r.Top * sy), Math.Min(w, (int)MathF.Ceiling(r.Right * sx)), Math.Min(h, (int)MathF.Ceiling(r.Bottom * sy)));
    }

    const uint GlFramebuffer = 0x8D40, GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9;
    const int GlColorBufferBit = 0x4000;

    void Redraw(Raylib_cs.Color clear, int w, int h)
    {
        BeginTextureMode(_kept);
        CanvasView.BeginCanvasSpace(w, h);
        if (_dirty.Whole)
        {
            ClearBackground(clear);
            _renderer.DrawCollected(null);
        }
        else
        {
            // Indexed: a foreach over the read-only list would box its enumerator every frame.
            var rects = _dirty.Rects;
            for (var i = 0; i < rects.Count; i++)
            {
                // Whole pixels of the kept picture, rounded outward; the items drawn are those that reach into them.
                var (x0, y0, x1, y1) = KeptPixels(rects[i], w, h);
                if (x1 <= x0 || y1 <= y0) continue;
                BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
                ClearBackground(clear);
                _renderer.DrawCollected(InCanvas(x0, y0, x1, y1, w, h));
                EndScissorMode();
            }
        }
        CanvasView.EndCanvasSpace();
        EndTextureMode();
    }

    /// <summary>Draws the still layer's items whole into a picture of the canvas's size (kept for the next layer while the screen moves).</summary>
    void MakeLayer(Raylib_cs.Color clear, int w, int h)
    {
        if (!_haveLayer)
        {
            _layer = CanvasView.LoadColourTarget(w, h);
            _haveLayer = true;
        }
        BeginTextureMode(_layer);
        CanvasView.BeginCanvasSpace(w, h);
        ClearBackground(clear);
        _renderer.DrawRange(null, _renderer.First, _still.Split, ring: false);
        CanvasView.EndCanvasSpace();
        EndTextureMode();
    }

    /// <summary>Redraws the still layer inside <paramref name="rects"/>, where items of it changed.</summary>
    void DrawIntoLayer(Raylib_cs.Color clear, int w, int h, IReadOnlyList<CanvasRect> rects)
    {
        BeginTextureMode(_layer);
        CanvasView.BeginCanvasSpace(w, h);
        for (var i = 0; i < rects.Count; i++)
        {
            var (x0, y0, x1, y1) = KeptPixels(rects[i], w, h);
            if (x1 <= x0 || y1 <= y0) continue;
            BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
            ClearBackground(clear);
            _renderer.DrawRange(InCanvas(x0, y0, x1, y1, w, h), _renderer.First, _still.Split, ring: false);
            EndScissorMode();
        }
        CanvasView.EndCanvasSpace();
        EndTextureMode();
    }

    /// <summary>
    /// Brings the changed rectangles of the kept canvas up to date from the still layer: each is
    /// copied from it pixel for pixel, then only the items above the layer are drawn over it.
    /// </summary>
    void RedrawOverLayer(int w, int h)
    {
        BeginTextureMode(_kept);
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, _layer.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, _kept.Id);
        var rects = _dirty.Rects;
        if (_dirty.Whole) NativeBlit.Framebuffer(0, 0, w, h, 0, 0, w, h, GlColorBufferBit);
        else
            for (var i = 0; i < rects.Count; i++)
            {
                var (x0, y0, x1, y1) = KeptPixels(rects[i], w, h);
                if (x1 <= x0 || y1 <= y0) continue;
                // Both pictures count their rows from the bottom edge.
                NativeBlit.Framebuffer(x0, h - y1, x1, h - y0, x0, h - y1, x1, h - y0, GlColorBufferBit);
            }
        Rlgl.BindFramebuffer(GlFramebuffer, _kept.Id);
        CanvasView.BeginCanvasSpace(w, h);
        if (_dirty.Whole) _renderer.DrawRange(null, _still.Split, _renderer.Items.Count, ring: true);
        else
            for (var i = 0; i < rects.Count; i++)
            {
                var (x0, y0, x1, y1) = KeptPixels(rects[i], w, h);
                if (x1 <= x0 || y1 <= y0) continue;
                BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
                _renderer.DrawRange(InCanvas(x0, y0, x1, y1, w, h), _still.Split, _renderer.Items.Count, ring: true);
                EndScissorMode();
            }
        CanvasView.EndCanvasSpace();
        EndTextureMode();
    }

    /// <summary>Whole pixels of the kept picture as a canvas rectangle.</summary>
    static CanvasRect InCanvas(int x0, int y0, int x1, int y1, int w, int h)
    {
        var sx = w / (float)CanvasView.Width;
        var sy = h / (float)CanvasView.Height;
        return new CanvasRect(x0 / sx, y0 / sy, x1 / sx, y1 / sy);
    }

    /// <summary>The screen came to rest: the still layer's picture is given back until something moves again.</summary>
    public void Settle() => DropLayer();

    void DropLayer()
    {
        _still.Forget();
        if (_haveLayer) UnloadRenderTexture(_layer);
        _haveLayer = false;
    }

    static uint Packed(Raylib_cs.Color c) => (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);

    static bool SameColour(Raylib_cs.Color a, Raylib_cs.Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    public void Dispose()
    {
        if (_haveKept) UnloadRenderTexture(_kept);
        _haveKept = false;
        DropLayer();
    }
}
