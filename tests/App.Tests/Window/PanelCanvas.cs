using System.Numerics;
using BalloonNumbers.Desktop;
using BalloonNumbers.Engine;
using BalloonNumbers.Engine.Hosting;

namespace BalloonNumbers.App.Tests.Window;

/// <summary>
/// A scene of plain white panels on an empty content folder, and what the window takes from it
/// each frame: the items to draw and where each paints (canvas pixels, y down from the top-left,
/// without any label's letters), as the redraw tests feed them to the painter's helpers.
/// </summary>
sealed class PanelCanvas : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("bn-panels-").FullName;

    public PanelCanvas()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "content"));
        var runtime = new GameRuntime(new RuntimeOptions { ContentRoot = Path.Combine(_folder, "content"), SettingsDirectory = Path.Combine(_folder, "settings") });
        Scene = runtime.Scene;
    }

    public Scene Scene { get; }

    public List<DrawItem> Items { get; } = [];

    public List<CanvasRect> Bounds { get; } = [];

    public GameObject Panel(string name, Vector2 at, Vector2 size)
    {
        var o = Scene.CreateObject(name);
        o.LocalPosition = new Vector3(at, 0);
        o.Size = size;
        o.AddComponent<Image>().Color = Engine.Color.White;
        return o;
    }

    /// <summary>Takes in the items as a frame draws them, and where each paints.</summary>
    public void Collect()
    {
        Scene.CollectDrawItems(Items);
        Bounds.Clear();
        foreach (var item in Items)
        {
            var c = item.Placement.Center;
            Bounds.Add(CanvasRect.Around(new Vector2(c.X + 960, 540 - c.Y), item.Placement.Size, item.Placement.Rotation));
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
