using System.Reflection;
using System.Runtime.CompilerServices;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Compiles the drawing code ahead of the first frame, on a worker of its own while the window
/// opens and the game is built, so the first screen does not wait for the JIT. Touches no window state.
/// </summary>
static class DrawPathWarmUp
{
    static readonly Type[] DrawTypes = [typeof(SceneRenderer), typeof(TextRenderer), typeof(CanvasView), typeof(FontCache),
        typeof(GlyphSet), typeof(BakedFont), typeof(FontAtlas), typeof(TextureCache), typeof(RaylibColor), typeof(InputReader), typeof(FramePacer)];

    public static void Run()
    {
        // The text layout is plain code: run it once for real.
        TextLayout.Build("<color=red>Warm</color> up, Привет", static _ => 0.5f, 48, 400, 200, TextAlign.Center, true, true, 1.15f);
        new GlyphSet().Cover("Warm up, Привет");
        foreach (var type in DrawTypes)
            foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (method.IsAbstract || method.ContainsGenericParameters) continue;
                try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
                catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException) { }
            }
    }
}
