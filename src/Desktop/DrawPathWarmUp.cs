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
    const string JitOnly = "The warm-up compiles what the JIT would compile later; built ahead of time it does nothing.";

    /// <summary>
    /// What the window's thread runs from the moment the window opens to the first frame on screen:
    /// every type of the window host but those marked <see cref="AfterFirstFrameAttribute"/>, and the
    /// engine's and the window library's value types and components that their fields and
    /// signatures name (a colour, a placement, a label). Derived, so a new type of the host is
    /// warmed without being listed.
    /// </summary>
    [RequiresUnreferencedCode(JitOnly)]
    internal static List<Type> DrawTypes()
    {
        var own = typeof(DrawPathWarmUp).Assembly;
        var types = new List<Type>();
        foreach (var type in own.GetTypes())
            if (!type.IsNested && !type.ContainsGenericParameters && type != typeof(DrawPathWarmUp) && !type.IsDefined(typeof(AfterFirstFrameAttribute), false))
                types.Add(type);
        var named = new List<Type>();
        foreach (var type in types)
            NamedBy(type, t =>
            {
                if (IsSmallForeign(t, own) && !named.Contains(t)) named.Add(t);
            });
        types.AddRange(named);
        return types;
    }

    // The types a type's fields, methods and constructors name, its nested types' too; arrays,
    // references and generic arguments (a list of input events, a nullable colour) unwrapped.
    [RequiresUnreferencedCode(JitOnly)]
    static void NamedBy(Type type, Action<Type> found)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        void Add(Type t)
        {
            while (t.HasElementType) t = t.GetElementType()!;
            if (t.IsGenericType)
                foreach (var argument in t.GetGenericArguments()) Add(argument);
            else found(t);
        }
        foreach (var field in type.GetFields(declared)) Add(field.FieldType);
        foreach (var method in type.GetMethods(declared))
        {
            Add(method.ReturnType);
            foreach (var p in method.GetParameters()) Add(p.ParameterType);
        }
        foreach (var constructor in type.GetConstructors(declared))
            foreach (var p in constructor.GetParameters()) Add(p.ParameterType);
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)) NamedBy(nested, found);
    }

    // Whole classes of the engine (the scene, the runtime) are left to their few members below.
    static bool IsSmallForeign(Type t, Assembly own) =>
        t.Assembly != own && !t.ContainsGenericParameters
        && (t.Assembly == typeof(Scene).Assembly || t.Assembly == typeof(Raylib).Assembly)
        && ((t.IsValueType && !t.IsEnum) || typeof(Component).IsAssignableFrom(t));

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

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Started only under the JIT, where nothing is trimmed.")]
    static void StartThread() => new Thread(() =>
    {
        // It only saves time: what goes wrong here, the window's thread meets again itself and reports.
        try { Run(); }
        catch (Exception) { }
    }) { IsBackground = true, Name = "draw warm-up" }.Start();

    [RequiresUnreferencedCode(JitOnly)]
    static void Run()
    {
        // The text layout is plain code: run it once for real, and read its runs as the renderer does.
        var layout = TextLayout.Build("<color=red>Warm</color> up, Привет", static _ => 0.5f, 48, 400, 200, TextAlign.Center, true, true, 1.15f);
        foreach (var run in layout.Runs) _ = run;
        new GlyphSet().Copy().Cover("Warm up, Привет");
        foreach (var type in DrawTypes())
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
    [RequiresUnreferencedCode(JitOnly)]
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
