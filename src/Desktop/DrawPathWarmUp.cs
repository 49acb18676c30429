using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using BalloonNumbers.Engine;
using Raylib_cs;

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
        typeof(Engine.Image), typeof(Label), typeof(CanvasPlacement), typeof(InputState), typeof(InputEvent),
        typeof(DesktopOptions), typeof(DesktopGame), typeof(FirstScreenPreload), typeof(X11Display), typeof(Engine.Color), typeof(Raylib_cs.Color)];

    /// <summary>The few members of the engine's larger types that the window loop reads every frame.</summary>
    static readonly MethodBase?[] LoopMembers =
    [
        typeof(Scene).GetProperty(nameof(Scene.Changed))?.GetMethod,
        typeof(Scene).GetMethod(nameof(Scene.ClearChanged)),
        typeof(Engine.Hosting.GameRuntime).GetProperty(nameof(Engine.Hosting.GameRuntime.QuitRequested))?.GetMethod,
    ];

    /// <summary>Starts the warm-up on a thread of its own.</summary>
    public static void Start()
    {
        // Built ahead of time there is nothing to compile.
        if (!RuntimeFeature.IsDynamicCodeCompiled) return;
        StartThread();
    }

    static void StartThread() => new Thread(() =>
    {
        // It only saves time: what goes wrong here, the window's thread meets again itself and reports.
        try { Run(); }
        catch (Exception) { }
    }) { IsBackground = true, Name = "draw warm-up" }.Start();

    static void Run()
    {
        // The text layout is plain code: run it once for real, and read its runs as the renderer does.
        var layout = TextLayout.Build("<color=red>Warm</color> up, Привет", static _ => 0.5f, 48, 400, 200, TextAlign.Center, true, true, 1.15f);
        foreach (var run in layout.Runs) _ = run;
        new GlyphSet().Copy().Cover("Warm up, Привет");
        foreach (var type in DrawTypes)
            Prepare(type);
        foreach (var member in LoopMembers)
            if (member != null) Prepare(member);
        Collections();
    }

    /// <summary>
    /// Runs once each collection of value types that the window's thread fills and reads on its way
    /// to the first frame. Code over value types is compiled for each of them apart, and compiling a
    /// method alone leaves what it calls (a dictionary's insert and resize) to the first real call.
    /// </summary>
    static void Collections()
    {
        using (new TextureCache(static _ => { })) { }
        using (new FontCache(static _ => { })) { }
        using (new SoundMirror(mute: true, static _ => { })) { }

        var textures = new Dictionary<string, Texture2D?>(StringComparer.Ordinal);
        Texture2D? loaded = default(Texture2D);
        if (!textures.ContainsKey("a") && !textures.TryGetValue("a", out _)) textures["a"] = loaded;
        if (loaded.HasValue) new List<Texture2D> { loaded.GetValueOrDefault() }.Clear();

        var images = new Dictionary<string, Raylib_cs.Image>(StringComparer.Ordinal);
        images.TryAdd("a", default);
        foreach (var (_, _) in images) { }
        images.Remove("a", out _);
        images.Clear();

        var advances = new Dictionary<int, float>();
        for (var c = 0; c < 40; c++) advances[c] = c;
        _ = advances.GetValueOrDefault('?', 1f) + (advances.TryGetValue(1, out var a) ? a : 0);
        float? size = 1f;
        _ = size.HasValue ? size.GetValueOrDefault() : 0;

        var events = new List<InputEvent>(16);
        foreach (var e in events) _ = e.Kind;
        events.Clear();
        _ = new List<DrawItem>(1);
        _ = new int[1].AsSpan().SequenceEqual(new int[1]);
    }

    /// <summary>Compiles the methods of <paramref name="type"/> and of the types inside it (closures, iterators, entries).</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Runs only under the JIT, where nothing is trimmed; it only compiles what exists.")]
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
