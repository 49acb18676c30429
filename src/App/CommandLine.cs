using System.Globalization;
using System.Reflection;
using System.Text;

namespace BalloonNumbers.App;

/// <summary>What the command line asked for.</summary>
internal sealed class LaunchOptions
{
    public bool Help, Version, Headless, Fullscreen, Mute;
    public string? Script, Trace, Content, SettingsDir, SystemLanguage, Log, Window, VoiceInput;
    public int? Seed;
}

/// <summary>A command line the launcher cannot read; reported with a pointer to --help.</summary>
internal sealed class CommandLineException : Exception
{
    public CommandLineException(string message) : base(message) { }
}

/// <summary>
/// The options of <c>balloon-numbers</c>: one table gives each option's name, value and help line.
/// Read by hand because it runs before the window can open: a general-purpose parser took about
/// 30 ms there (50 ms and 3 MiB in a program of its own), half as long as building the whole game.
/// Takes <c>--name value</c> and <c>--name=value</c>; the last of a repeated option wins.
/// </summary>
internal static class CommandLine
{
    sealed record Option(string Name, string? Value, string Description, Action<LaunchOptions, string> Apply);

    static readonly Option[] Options =
    [
        new("--headless", null, "No window, no sound: a simulated clock of 60 frames a second.", static (o, _) => o.Headless = true),
        new("--script", "FILE", "Feed input from FILE; with --headless, exit 0 when it ends.", static (o, v) => o.Script = v),
        new("--trace", "FILE", "Write what the game does to FILE, a JSON object per line.", static (o, v) => o.Trace = v),
        new("--content", "DIR", "The content folder (default: the one beside the executable).", static (o, v) => o.Content = v),
        new("--settings-dir", "DIR", "Where stored settings live (default: the user's config folder).", static (o, v) => o.SettingsDir = v),
        new("--system-language", "CODE", "Pretend the device's language is CODE (ru, uk, de-DE, ...).", static (o, v) => o.SystemLanguage = v),
        new("--seed", "N", "Seed every random draw; with --headless the run is then repeatable, in a window its draws are.", static (o, v) => o.Seed = WholeNumber("--seed", v)),
        new("--log", "FILE", "Also write the debug log to FILE.", static (o, v) => o.Log = v),
        new("--voice-input", "DIR", "Record \"Our voice\" from prepared WAV files in DIR (3.wav, take.wav) instead of a microphone.", static (o, v) => o.VoiceInput = v),
        new("--fullscreen", null, "Start in fullscreen (F11 toggles).", static (o, _) => o.Fullscreen = true),
        new("--window", "WxH", "Window size as WxH (default 1280x720).", static (o, v) => o.Window = v),
        new("--mute", null, "No sound.", static (o, _) => o.Mute = true),
        new("--version", null, "Show the version.", static (o, _) => o.Version = true),
        new("--help", null, "Show this help (also -h, -?).", static (o, _) => o.Help = true),
    ];

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg is "-h" or "-?") arg = "--help";
            var equals = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOf('=') : -1;
            var name = equals > 0 ? arg[..equals] : arg;
            var option = Find(name) ?? throw new CommandLineException(
                arg.StartsWith('-') ? $"unknown option '{name}'" : $"unexpected argument '{arg}'");
            var value = "";
            if (option.Value == null)
            {
                if (equals > 0) throw new CommandLineException($"{name} takes no value");
            }
            else
            {
                if (equals > 0) value = arg[(equals + 1)..];
                else if (i + 1 < args.Count && !IsOption(args[i + 1])) value = args[++i];
                if (value.Length == 0) throw new CommandLineException($"{name} needs a value ({option.Value})");
            }
            option.Apply(options, value);
        }
        return options;
    }

    public static string Help()
    {
        var text = new StringBuilder();
        text.AppendLine("Balloon Numbers: a learning game about digits and numbers for small children.");
        text.AppendLine();
        text.AppendLine("Usage: balloon-numbers [options]");
        text.AppendLine();
        text.AppendLine("Options:");
        foreach (var option in Options)
        {
            var left = option.Value == null ? option.Name : option.Name + " " + option.Value;
            text.Append("  ").Append(left.PadRight(26)).AppendLine(option.Description);
        }
        return text.ToString();
    }

    /// <summary>The version written into the executable, without the build's source mark.</summary>
    public static string Version()
    {
        var assembly = typeof(CommandLine).Assembly;
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString() ?? "0";
        var plus = version.IndexOf('+');
        return plus < 0 ? version : version[..plus];
    }

    static Option? Find(string name)
    {
        foreach (var option in Options)
            if (option.Name == name) return option;
        return null;
    }

    /// <summary>A value may not look like an option: "--script --mute" forgot the file.</summary>
    static bool IsOption(string arg) => arg.StartsWith("--", StringComparison.Ordinal) || arg is "-h" or "-?";

    static int WholeNumber(string name, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new CommandLineException($"{name} takes a whole number (got '{text}')");
}
