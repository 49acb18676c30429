namespace BalloonNumbers.ContentBuilder;

/// <summary>The game's effects, each synthesised with sox to fit its use. Every recipe writes one raw wav.</summary>
public static class EffectClips
{
    public const double TargetRmsDb = -19;

    // Notes of the fanfares, in Hz.
    const double G4 = 392.00, C4 = 261.63, E4 = 329.63, C5 = 523.25, E5 = 659.25, G5 = 783.99, C6 = 1046.50;

    public static IReadOnlyDictionary<string, Action<string, string>> ByName { get; } =
        new Dictionary<string, Action<string, string>>(StringComparer.Ordinal)
        {
            ["PLAY"] = Tick,
            ["DM-CGS-21"] = Swoosh,
            ["DM-CGS-02"] = Refusal,
            ["DM-CGS-07"] = BubbleBurst,
            ["button2"] = Tock,
            ["Click2"] = Click,
            ["shar"] = Inflate,
            ["xlop1"] = PopBright,
            ["xlop2"] = PopDeep,
            ["smex3"] = Giggle,
            ["victory"] = FanfareRising,
            ["Victory"] = FanfareChord,
            ["aplodis"] = Applause,
        };

    /// <summary>A short bright tick, one per button as the grid fills.</summary>
    static void Tick(string wav, string work) =>
        Sox.Synth(wav, "0.22", "sine", "1900-1500", "fade", "q", "0.002", "0.22", "0.2", "highpass", "400");

    /// <summary>A page turning: a swell of soft noise.</summary>
    static void Swoosh(string wav, string work) =>
        Sox.Synth(wav, "0.5", "pinknoise", "band", "1500", "1200", "fade", "h", "0.2", "0.5", "0.26", "lowpass", "5000");

    /// <summary>"Not that one": two soft notes stepping down, never harsh.</summary>
    static void Refusal(string wav, string work)
    {
        var a = Path.Combine(work, "a.wav");
        var b = Path.Combine(work, "b.wav");
        Sox.Synth(a, "0.17", "triangle", Sox.Num(E4), "fade", "q", "0.01", "0.17", "0.06", "lowpass", "1800");
        Sox.Synth(b, "0.34", "triangle", Sox.Num(C4), "fade", "q", "0.01", "0.34", "0.22", "lowpass", "1800");
        Sox.Concat(wav, a, b);
    }

    /// <summary>A soap bubble bursting: a quick rising blip over a fizz.</summary>
    static void BubbleBurst(string wav, string work)
    {
        var blip = Path.Combine(work, "blip.wav");
        var fizz = Path.Combine(work, "fizz.wav");
        Sox.Synth(blip, "0.12", "sine", "350-1300", "fade", "q", "0.002", "0.12", "0.08", "pad", "0", "0.18");
        Sox.Synth(fizz, "0.3", "whitenoise", "highpass", "2500", "fade", "l", "0.001", "0.3", "0.29", "vol", "0.35");
        Sox.Mix(wav, blip, fizz);
    }

    /// <summary>A wooden "tock" for the parents' buttons.</summary>
    static void Tock(string wav, string work) =>
        Sox.Synth(wav, "0.22", "sine", "620-380", "fade", "q", "0.001", "0.22", "0.2");

    /// <summary>A crisp click: a short falling tone with a touch of noise.</summary>
    static void Click(string wav, string work)
    {
        var tone = Path.Combine(work, "tone.wav");
        var snap = Path.Combine(work, "snap.wav");
        Sox.Synth(tone, "0.07", "sine", "1400-1000", "fade", "q", "0.001", "0.07", "0.06", "pad", "0", "0.15");
        Sox.Synth(snap, "0.03", "whitenoise", "highpass", "3000", "fade", "l", "0", "0.03", "0.029", "vol", "0.5", "pad", "0", "0.19");
        Sox.Mix(wav, tone, snap);
    }

    /// <summary>A balloon being blown up: puffs of air over a rising stretch of rubber.</summary>
    static void Inflate(string wav, string work)
    {
        var air = Path.Combine(work, "air.wav");
        var rubber = Path.Combine(work, "rubber.wav");
        Sox.Synth(air, "1.3", "pinknoise", "lowpass", "1800", "tremolo", "5", "70", "fade", "h", "0.1", "1.3", "0.15");
        Sox.Synth(rubber, "1.3", "sine", "180-520", "vol", "0.25", "fade", "h", "0.2", "1.3", "0.2");
        Sox.Mix(wav, air, rubber);
    }

    /// <summary>A light, bright pop.</summary>
    static void PopBright(string wav, string work)
    {
        var burst = Path.Combine(work, "burst.wav");
        var snap = Path.Combine(work, "snap.wav");
        Sox.Synth(burst, "0.3", "whitenoise", "lowpass", "5000", "fade", "l", "0.0005", "0.3", "0.29");
        Sox.Synth(snap, "0.08", "sine", "900-200", "fade", "q", "0", "0.08", "0.07", "pad", "0", "0.22");
        Sox.Mix(wav, burst, snap);
    }

    /// <summary>A rounder, deeper pop with a thump.</summary>
    static void PopDeep(string wav, string work)
    {
        var burst = Path.Combine(work, "burst.wav");
        var thump = Path.Combine(work, "thump.wav");
        Sox.Synth(burst, "0.35", "brownnoise", "lowpass", "2500", "fade", "l", "0.0005", "0.35", "0.34");
        Sox.Synth(thump, "0.15", "sine", "220-60", "fade", "q", "0", "0.15", "0.13", "pad", "0", "0.2");
        Sox.Mix(wav, burst, thump);
    }

    /// <summary>A giggle: quick "hee" syllables, each falling, stepping down.</summary>
    static void Giggle(string wav, string work)
    {
        double[] starts = [1050, 1000, 960, 930, 880, 820];
        var parts = new List<string>();
        for (var i = 0; i < starts.Length; i++)
        {
            var part = Path.Combine(work, $"hee{i}.wav");
            var len = i == starts.Length - 1 ? 0.16 : 0.1;
            Sox.Synth(part, Sox.Num(len), "triangle", $"{Sox.Num(starts[i])}-{Sox.Num(starts[i] - 220)}",
                "fade", "q", "0.01", Sox.Num(len), Sox.Num(len * 0.5), "lowpass", "3500", "pad", "0", "0.05");
            parts.Add(part);
        }
        Sox.Concat(wav, [.. parts]);
    }

    /// <summary>A rising fanfare: three quick notes and a held top note.</summary>
    static void FanfareRising(string wav, string work)
    {
        (double Hz, double Seconds)[] notes = [(C5, 0.14), (E5, 0.14), (G5, 0.14), (C6, 0.7)];
        var parts = notes.Select((n, i) => Brass(Path.Combine(work, $"n{i}.wav"), n.Hz, n.Seconds)).ToArray();
        Sox.Concat(wav, parts);
    }

    /// <summary>A different fanfare: three repeated notes, then a full chord.</summary>
    static void FanfareChord(string wav, string work)
    {
        var parts = Enumerable.Range(0, 3).Select(i => Brass(Path.Combine(work, $"g{i}.wav"), G4, 0.12, gap: 0.03)).ToList();
        var chordNotes = new[] { C5, E5, G5 }.Select((hz, i) => Brass(Path.Combine(work, $"c{i}.wav"), hz, 0.85)).ToArray();
        var chord = Path.Combine(work, "chord.wav");
        Sox.Mix(chord, chordNotes);
        parts.Add(chord);
        Sox.Concat(wav, [.. parts]);
    }

    static string Brass(string wav, double hz, double seconds, double gap = 0)
    {
        Sox.Synth(wav, Sox.Num(seconds), "sawtooth", Sox.Num(hz), "lowpass", "2600",
            "fade", "q", "0.015", Sox.Num(seconds), Sox.Num(Math.Min(0.08, seconds * 0.4)) , "pad", "0", Sox.Num(gap));
        return wav;
    }

    /// <summary>Applause of about two and a half seconds: three layers of clapping noise at different rates.</summary>
    static void Applause(string wav, string work)
    {
        (string Rate, string Depth, string Skip)[] layers = [("11", "90", "0"), ("15", "85", "0.37"), ("19", "80", "0.71")];
        var parts = layers.Select((l, i) =>
        {
            var part = Path.Combine(work, $"clap{i}.wav");
            Sox.Synth(part, "3.4", "pinknoise", "band", "2200", "1600", "tremolo", l.Rate, l.Depth, "trim", l.Skip, "2.6");
            return part;
        }).ToArray();
        var mixed = Path.Combine(work, "mixed.wav");
        Sox.Mix(mixed, parts);
        Sox.Run([mixed], wav, "fade", "h", "0.3", "2.6", "0.9");
    }
}
