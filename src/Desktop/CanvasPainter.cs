using System.Numerics;
using BalloonNumbers.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Puts the scene on the window, redrawing only what changed. The canvas is kept, at the size it
/// takes in the window, in a picture of its own; each frame redraws into it just the rectangles
/// that moved or changed (a dancing title, bobbing balloons), then shows the whole picture. Under
/// software rendering a moving screen then costs its moving parts and one copy, not every panel,
/// letter and picture of the screen again. The first frame is drawn straight into the window, so
/// the first screen shows as soon as it can.
/// </summary>
sealed class CanvasPainter : IDisposable
{
    readonly SceneRenderer _renderer;
    readonly DirtyRegions _dirty = new();
    RenderTexture2D _kept;
    bool _haveKept;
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

    /// <summary>Brings the kept canvas up to date with the scene and shows it.</summary>
    public void Paint(Scene scene, int windowWidth, int windowHeight)
    {
        var clear = _renderer.Collect(scene);
        var (w, h, _, _) = CanvasView.Viewport(windowWidth, windowHeight);
        if (_haveKept && (_kept.Texture.Width != w || _kept.Texture.Height != h))
        {
            UnloadRenderTexture(_kept);
            _haveKept = false;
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
        _renderer.MeasureCollected();
        _dirty.Update(_renderer.Items, _renderer.ItemBounds, _renderer.First, whole, _renderer.RingBounds);
        if (_dirty.Whole || _dirty.Rects.Count > 0) Redraw(clear, w, h);
        CanvasView.Show(_kept, _renderer.Bars, windowWidth, windowHeight);
    }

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
            var sx = w / (float)CanvasView.Width;
            var sy = h / (float)CanvasView.Height;
            // Indexed: a foreach over the read-only list would box its enumerator every frame.
            var rects = _dirty.Rects;
            for (var i = 0; i < rects.Count; i++)
            {
                var r = rects[i];
                // Whole pixels of the kept picture, rounded outward; the items drawn are those that reach into them.
                var x0 = (int)MathF.Floor(r.Left * sx);
                var y0 = (int)MathF.Floor(r.Top * sy);
                var x1 = Math.Min(w, (int)MathF.Ceiling(r.Right * sx));
                var y1 = Math.Min(h, (int)MathF.Ceiling(r.Bottom * sy));
                if (x1 <= x0 || y1 <= y0) continue;
                BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
                ClearBackground(clear);
                _renderer.DrawCollected(new CanvasRect(x0 / sx, y0 / sy, x1 / sx, y1 / sy));
                EndScissorMode();
            }
        }
        CanvasView.EndCanvasSpace();
        EndTextureMode();
    }

    static bool SameColour(Raylib_cs.Color a, Raylib_cs.Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    public void Dispose()
    {
        if (_haveKept) UnloadRenderTexture(_kept);
        _haveKept = false;
    }
}
