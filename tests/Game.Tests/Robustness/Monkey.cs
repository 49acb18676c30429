using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

/// <summary>
/// Seeded random input on whatever is shown and pressable (taps, holds, the back key, typing),
/// with the game's invariants checked after every frame. What it saw is kept as figures
/// (inputs, simulated hours, the most objects, balloons and cards at once) for the README.
/// </summary>
public sealed class Monkey : ITraceSink
{
    readonly GameHarness _game;
    readonly Random _random;
    readonly GameObject _grid;
    readonly GameObject _balloons;
    readonly GameObject _playArea;
    readonly Dictionary<string, int> _spawned = new(StringComparer.Ordinal);
    readonly ScenePools _pools;
    readonly int[] _mostCopies;
    int _fixedAtStart = -1;
    readonly List<string> _faults = new();
    long _frames;

    public Monkey(GameHarness game, int seed)
    {
        _game = game;
        _random = new Random(seed);
        _grid = game.Gm.level_roditel;
        _balloons = game.Object("Priemnik");
        _playArea = game.Gm.Pn_game;
        _pools = new ScenePools(game.Gm);
        _mostCopies = new int[_pools.All.Count];
        game.Scene.Trace.AddSink(this);
    }

    public long Inputs { get; private set; }
    public double SimulatedHours => _game.Runtime.Clock.Time / 3600;
    public int MostObjectsSeen { get; private set; }
    /// <summary>The most copies seen at once of each pool, in the order of <see cref="ScenePools.All"/>.</summary>
    public IReadOnlyList<int> MostCopiesSeen => _mostCopies;
    public int MostBalloonsSeen { get; private set; }
    public int MostCardsSeen { get; private set; }
    public int MostGridButtonsAtRest { get; private set; }
    public long Spawns { get; private set; }
    public long GridBuilds { get; private set; }
    public long Typed { get; private set; }
    public long Holds { get; private set; }
    public IReadOnlyList<string> Faults => _faults;

    /// <param name="idle">How likely a step is a long pause (a child wanders off for minutes); the long run uses it to cover many hours.</param>
    public void Play(long inputs, double idle = 0)
    {
        while (Inputs < inputs && _faults.Count == 0)
        {
            Step(idle, inputs);
            // The harness keeps every record; this run checks them as they come and keeps none.
            _game.Trace.Clear();
        }
    }

    void Step(double idle, long inputs)
    {
        var roll = _random.NextDouble();
        if (roll < idle)
        {
            Frames(_random.Next(60 * 60, 60 * 60 * 20));
            return;
        }
        roll = _random.NextDouble();
        if (roll < 0.03) Input(InputEvent.KeyPress(Keys.Back));
        else if (roll < 0.08 && TypeSomething(inputs - Inputs)) { }
        else
        {
            var at = Aim(anywhere: roll > 0.9);
            Input(InputEvent.Down(at));
            // Mostly quick taps, sometimes a hold past the 1.5 s of the hold gate.
            var hold = _random.NextDouble() < 0.05;
            if (hold) Holds++;
            Frames(hold ? _random.Next(85, 130) : _random.Next(0, 6));
            Frame([InputEvent.Up(at)]);
        }
        Frames(_random.Next(0, 40));
        // Should a press reach the switch some other way (a panel opening under a held press), it is switched back.
        if (ScanSettings.On(_game.Scene.Settings)) _game.Scene.Settings.SetInt(ScanSettings.Scan, 0);
    }

    /// <summary>
    /// The grown-ups' one-switch row is left alone: with scanning on every tap presses the ringed
    /// thing, and taps quicker than the ring's interval would keep pressing the first thing of each
    /// screen, so the rest of the run would play nothing else (scanning has tests of its own).
    /// </summary>
    const string ScanSwitch = "NextSetting:" + ScanSettings.Scan;

    bool OnScanSwitch(Vector2 at) => _game.Scene.HitTest(at)?.GameObject.Name == ScanSwitch;

    /// <summary>The centre (give or take) of a shown button, or anywhere on the canvas but the scanning switch.</summary>
    Vector2 Aim(bool anywhere)
    {
        var buttons = _game.ShownButtons();
        buttons.RemoveAll(b => b.Name == ScanSwitch);
        if (anywhere || buttons.Count == 0)
        {
            while (true)
            {
                var at = new Vector2(_random.Next(-960, 961), _random.Next(-540, 541));
                if (!OnScanSwitch(at)) return at;
            }
        }
        var placement = _game.Scene.PlacementOf(buttons[_random.Next(buttons.Count)]);
        return placement.Center + new Vector2((float)(_random.NextDouble() - 0.5), (float)(_random.NextDouble() - 0.5)) * placement.Size * 0.9f;
    }

    /// <summary>Types into a shown field (at most <paramref name="left"/> keys, the inputs the run has left): digits mostly, sometimes letters, Backspace or Enter. False when none shows.</summary>
    bool TypeSomething(long left)
    {
        var field = FirstShownField(_game.Scene.Root);
        if (field == null) return false;
        var place = _game.Scene.PlacementOf(field.GameObject).Center;
        // A field under an open panel: the tap would press what lies over it, the scanning switch too.
        if (OnScanSwitch(place)) return false;
        Frame([InputEvent.Down(place), InputEvent.Up(place)]);
        for (var i = Math.Min(_random.Next(1, 8), left); i > 0; i--)
        {
            Typed++;
            var r = _random.NextDouble();
            Input(r < 0.7 ? InputEvent.Char((char)('0' + _random.Next(10)))
                : r < 0.8 ? InputEvent.Char("a-.,Ж9 "[_random.Next(7)])
                : r < 0.92 ? InputEvent.KeyPress(Keys.Backspace)
                : InputEvent.KeyPress(Keys.Enter));
        }
        return true;
    }

    static InputField? FirstShownField(GameObject o)
    {
        if (!o.ActiveInHierarchy) return null;
        if (o.GetComponent<InputField>() is { } field) return field;
        foreach (var child in o.Children)
            if (FirstShownField(child) is { } found) return found;
        return null;
    }

    void Input(InputEvent e)
    {
        Inputs++;
        Frame([e]);
    }

    void Frames(int n)
    {
        for (var i = 0; i < n && _faults.Count == 0; i++) Frame([]);
    }

    void Frame(InputEvent[] input)
    {
        try
        {
            _game.Runtime.RunFrame(input);
        }
        catch (Exception e)
        {
            Fault("the frame threw " + e);
            return;
        }
        _frames++;
        Check();
    }

    /// <summary>What must hold after every frame.</summary>
    void Check()
    {
        var balloons = Live(_balloons, "Respawn");
        MostBalloonsSeen = Math.Max(MostBalloonsSeen, balloons);
        if (balloons > 12) Fault($"{balloons} balloons are up");

        var cards = 0;
        foreach (var c in _playArea.Children)
            if (!c.IsDestroyPending && c.GetComponent<zorfik>() != null) cards++;
        MostCardsSeen = Math.Max(MostCardsSeen, cards);
        if (cards > gamemanager.MostDigitCards) Fault($"{cards} digit cards lie on the panel");

        if (!_game.Gm.BuildRunning)
        {
            var buttons = Live(_grid, null);
            MostGridButtonsAtRest = Math.Max(MostGridButtonsAtRest, buttons);
            if (buttons > 12) Fault($"{buttons} grid buttons at rest");
        }

        // Each pool within its own cap, and the scene as built neither growing nor shrinking.
        _pools.Count(_game.Scene.Root);
        MostObjectsSeen = Math.Max(MostObjectsSeen, _pools.Total);
        for (var i = 0; i < _pools.All.Count; i++)
        {
            var copies = _pools.Copies[i];
            _mostCopies[i] = Math.Max(_mostCopies[i], copies);
            if (copies > _pools.All[i].MostCopies) Fault($"{copies} {_pools.All[i].Name} (at most {_pools.All[i].MostCopies}: {_pools.All[i].Why})");
        }
        if (_fixedAtStart < 0) _fixedAtStart = _pools.Fixed;
        else if (_pools.Fixed != _fixedAtStart) Fault($"the scene as built had {_fixedAtStart} objects and now has {_pools.Fixed}");

        if (_game.Scene.Resources.MissedClips.Count > 0) Fault("clips asked for that do not exist: " + string.Join(", ", _game.Scene.Resources.MissedClips));
        foreach (var channel in new[] { _game.Gm.audio_src, _game.Gm.music_src })
            if (channel.Volume is < 0 or > 1 || float.IsNaN(channel.Volume)) Fault($"{channel.Name} at volume {channel.Volume}");
    }

    static int Live(GameObject parent, string? tag)
    {
        var n = 0;
        foreach (var c in parent.Children)
            if (!c.IsDestroyPending && (tag == null || c.Tag == tag)) n++;
        return n;
    }

    /// <summary>Every object the trace destroys, it spawned first.</summary>
    public void Write(TraceRecord record)
    {
        if (record.Kind == "log" && record.Get("text").StartsWith("создаем каталог музыки", StringComparison.Ordinal)) GridBuilds++;
        else if (record.Kind == "spawn")
        {
            Spawns++;
            var name = record.Get("object");
            _spawned[name] = _spawned.GetValueOrDefault(name) + 1;
        }
        else if (record.Kind == "destroy")
        {
            var name = record.Get("object");
            if (_spawned.GetValueOrDefault(name) > 0) _spawned[name]--;
            else Fault($"the trace destroys '{name}' without having spawned it");
        }
    }

    void Fault(string what)
    {
        if (_faults.Count < 5) _faults.Add($"after {Inputs} inputs, frame {_frames} ({SimulatedHours:0.00} h): {what}");
    }

    public string Figures(int seed, string language) =>
        $"seed {seed} ({language}): {Inputs:N0} inputs, {SimulatedHours:0.0} simulated hours, {Holds:N0} holds, {Typed:N0} keys typed, {GridBuilds:N0} grid builds, {Spawns:N0} copies made; at most " +
        $"{MostObjectsSeen} objects, {MostBalloonsSeen} balloons, {MostCardsSeen} digit cards, {MostGridButtonsAtRest} grid buttons at rest; " +
        $"copies at most: {string.Join(", ", _pools.All.Select((p, i) => $"{_mostCopies[i]} {p.Name}"))}; {_fixedAtStart} objects built at the start; " +
        $"{_faults.Count} faults";
}
