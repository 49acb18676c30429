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
    /// <summary>What the window's thread runs from the moment the window opens to the first frame on screen.</summary>
    static readonly Type[] DrawTypes = [typeof(SceneRenderer), typeof(TextRenderer), typeof(CanvasView), typeof(FontCache),
        typeof(GlyphSet), typeof(BakedFont), typeof(FontAtlas), typeof(TextureCache), typeof(RaylibColor), typeof(InputReader), typeof(FramePacer),
        typeof(DesktopHost), typeof(Window), typeof(SoundMirror), typeof(NativeHeap), typeof(TextLayout), typeof(GlyphRun),
        typeof(Engine.Image), typeof(Label), typeof(CanvasPlacement), typeof(InputState), typeof(InputEvent)];

    public static void Run()
    {
        // The text layout is plain code: run it once for real.
        TextLayout.Build("<color=red>Warm</color> up, Привет", static _ => 0.5f, 48, 400, 200, TextAlign.Center, true, true, 1.15f);
        new GlyphSet().Cover("Warm up, Привет");
        foreach (var type in DrawTypes)
            Prepare(type);
    }

    /// <summary>Compiles the methods of <paramref name="type"/> and of the types inside it (closures, iterators, entries).</summary>
    static void Prepare(Type type)
    {
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            if (!nested.ContainsGenericParameters) Prepare(nested);
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var method in type.GetMethods(declared)) Prepare(method);
        foreach (var constructor in type.GetConstructors(declared)) Prepare(constructor);
    }

    static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return;
        try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException) { }
    }
}
