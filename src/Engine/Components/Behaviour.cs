using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace BalloonNumbers.Engine;

/// <summary>
/// Base of every scene behaviour: Awake when created, Start before its first frame, Update every
/// frame while shown; OnShown and OnHidden when its object starts or stops being shown in the
/// tree (a parent hidden or shown counts), OnDestroyed when it leaves the tree. Owns its
/// sequences; they die with it.
/// </summary>
[DynamicallyAccessedMembers(RoutineMembers)]
public abstract class Behaviour : Component
{
    // Shared by every scene in the process: a window builds its game on a worker thread, and tests
    // run scenes side by side.
    static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> RoutineCache = new();

    public bool Enabled { get; set; } = true;

    internal bool Started { get; set; }
    internal bool Awoken { get; set; }

    protected virtual void Awake() { }
    protected virtual void Start() { }
    protected virtual void Update() { }

    /// <summary>
    /// The object became shown in the tree again (itself or a parent shown, or moved under a shown
    /// parent). Not called for the state an object is created in: Start covers the first showing.
    /// </summary>
    protected virtual void OnShown() { }

    /// <summary>
    /// The object stopped being shown in the tree: itself or a parent hidden, moved under a hidden
    /// parent, or destroyed while shown (then before <see cref="OnDestroyed"/>).
    /// </summary>
    protected virtual void OnHidden() { }

    /// <summary>The object is leaving the tree, at the end of the frame it was destroyed in; its sequences stop next.</summary>
    protected virtual void OnDestroyed() { }

    internal override void OnAwake()
    {
        if (Awoken) return;
        Awoken = true;
        Awake();
    }

    internal void RunStart() { Started = true; Start(); }
    internal void RunUpdate() => Update();
    internal void RunShown() => OnShown();
    internal void RunHidden() => OnHidden();
    internal void RunDestroyed() => OnDestroyed();

    // --- services ---------------------------------------------------------------------------
    protected GameClock Time => Scene.Time;
    protected GameRandom Rng => Scene.Rng;
    protected ResourceStore Resources => Scene.Resources;
    protected StoredSettings Settings => Scene.Settings;
    protected IDevice Device => Scene.Device;
    protected InputState Input => Scene.Input;

    /// <summary>Writes a plain line to the debug log.</summary>
    protected void Log(string line) => Scene.Log.Write(line);

    protected bool LogEnabled => Scene.Log.Enabled;

    // --- scene ------------------------------------------------------------------------------
    protected GameObject? Find(string name) => Scene.Find(name);

    protected List<GameObject> FindAllWithTag(string tag) => Scene.FindAllWithTag(tag);

    protected GameObject Instantiate(Template template, GameObject parent, Vector3 position) =>
        Scene.Instantiate(template, parent, position);

    protected void Destroy(GameObject target, float delaySeconds = 0f) => Scene.Destroy(target, delaySeconds);

    // --- sequences --------------------------------------------------------------------------

    /// <summary>Starts the routine method of this behaviour called <paramref name="name"/>.</summary>
    public Sequence StartSequence(string name)
    {
        var type = GetType();
        if (!RoutineCache.TryGetValue((type, name), out var method))
            method = RoutineCache.GetOrAdd((type, name), Routines.Find(type, name));
        if (method == null) throw new MissingMethodException(GetType().Name, name);
        var routine = (IEnumerator)method.Invoke(this, null)!;
        return Scene.Sequences.Start(this, routine, name);
    }

    /// <summary>Routines are found by name, so a build ahead of time keeps every behaviour's methods.</summary>
    internal const DynamicallyAccessedMemberTypes RoutineMembers = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    /// <summary>Starts a routine, known by its handle (and by <paramref name="name"/> when given).</summary>
    public Sequence StartSequence(IEnumerator routine, string? name = null) => Scene.Sequences.Start(this, routine, name);

    public void StopSequence(string name) => Scene.Sequences.StopByName(this, name);

    public void StopSequence(Sequence? handle) => Scene.Sequences.Stop(handle);

    public void StopAllSequences() => Scene.Sequences.StopAll(this);

    public bool IsSequenceRunning(string name) => Scene.Sequences.IsRunning(this, name);
}

/// <summary>Finds a behaviour's routine method by name: no arguments, returning an enumerator.</summary>
static class Routines
{
    public static MethodInfo? Find([DynamicallyAccessedMembers(Behaviour.RoutineMembers)] Type type, string name)
    {
        var found = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return found != null && typeof(IEnumerator).IsAssignableFrom(found.ReturnType) ? found : null;
    }
}
