using System.Globalization;
using System.Text.RegularExpressions;

namespace BalloonNumbers.ContentBuilder;

/// <summary>sox in repeatable mode (fixed seeds for noise and dither), mono 16-bit 22050 Hz throughout.</summary>
public static partial class Sox
{
    public const int SampleRate = 22050;

    static readonly string[] Format = ["-r", "22050", "-c", "1", "-b", "16"];

    /// <summary>sox -R [inputs] [format] output [effects].</summary>
    public static void Run(IEnumerable<string> inputs, string output, params string[] effects) =>
        ExternalTool.Run("sox", new[] { "-R" }.Concat(inputs).Concat(Format).Append(output).Concat(effects));

    /// <summary>A synthesised sound: "synth" and its arguments, then further effects.</summary>
    public static void Synth(string output, params string[] synthAndEffects) =>
        Run(["-n"], output, ["synth", .. synthAndEffects]);

    public static void Concat(string output, params string[] inputs) => Run(inputs, output);

    public static void Mix(string output, params string[] inputs) => Run(["-m", .. inputs], output);

    public readonly record struct Measure(double Seconds, double PeakDb, double RmsDb);

    /// <summary>Length, peak and RMS level of a sound file, from sox's stats.</summary>
    public static Measure Stats(string file)
    {
        var text = ExternalTool.Run("sox", file, "-n", "stats");
        return new Measure(Field(text, "Length s"), Field(text, "Pk lev dB"), Field(text, "RMS lev dB"));
    }

    static double Field(string stats, string name)
    {
        foreach (var line in stats.Split('\n'))
        {
            if (!line.StartsWith(name, StringComparison.Ordinal)) continue;
            var value = line[name.Length..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries)[0];
            // Silence reads "-inf".
            return value.Contains("inf", StringComparison.Ordinal)
                ? double.NegativeInfinity
                : double.Parse(value, CultureInfo.InvariantCulture);
        }
        throw new InvalidOperationException($"sox stats has no '{name}' line: {stats}");
    }

    public static string Num(double value) => value.ToString("0.####", CultureInfo.InvariantCulture);
}
