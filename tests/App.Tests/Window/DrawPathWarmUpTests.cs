using BalloonNumbers.Desktop;
using BalloonNumbers.Engine;

namespace BalloonNumbers.App.Tests.Window;

/// <summary>The drawing warm-up's types are derived: the draw path is in, what waits for the first frame is out.</summary>
public class DrawPathWarmUpTests
{
    [Fact]
    public void The_warm_up_takes_the_draw_path_and_what_it_names_but_nothing_that_waits_for_the_first_frame()
    {
        var types = DrawPathWarmUp.DrawTypes();
        var names = types.Select(t => t.FullName).ToList();

        // The window host's own drawing, text and loop code.
        foreach (var own in new[] { "SceneRenderer", "TextRenderer", "TextLayout", "FontCache", "TextureCache", "WindowLoop", "Window", "GlyphRun" })
            Assert.Contains("BalloonNumbers.Desktop." + own, names);
        // What its signatures name from the engine and the window library.
        Assert.Contains(typeof(Label), types);
        Assert.Contains(typeof(Engine.Image), types);
        Assert.Contains(typeof(CanvasPlacement), types);
        Assert.Contains(typeof(Engine.Color), types);
        Assert.Contains(typeof(Raylib_cs.Color), types);
        Assert.Contains(typeof(InputEvent), types);
        // Not whole engine classes, nor the device, nor anything of the bus library.
        Assert.DoesNotContain(typeof(Scene), types);
        Assert.DoesNotContain(typeof(DesktopDevice), types);
        Assert.DoesNotContain(names, n => n!.Contains("ScreenAwake", StringComparison.Ordinal) || n.Contains("ScreenSaverBus", StringComparison.Ordinal));
        Assert.DoesNotContain(types, t => t.Assembly.GetName().Name!.StartsWith("Tmds", StringComparison.Ordinal));
        // The microphone is opened only when a grown-up records: its sound library stays unloaded until then.
        Assert.DoesNotContain(typeof(Microphone), types);
        Assert.DoesNotContain(types, t => t.Assembly.GetName().Name!.StartsWith("SoundFlow", StringComparison.Ordinal));
        Assert.Equal(types.Count, types.Distinct().Count());
    }
}
