using System.CommandLine;

namespace BalloonNumbers.App;

/// <summary>The options of <c>balloon-numbers</c>.</summary>
internal sealed class CommandLine
{
    public readonly Option<bool> Headless = new("--headless") { Description = "No window, no sound: a simulated clock of 60 frames a second." };
    public readonly Option<FileInfo?> Script = new("--script") { Description = "Feed input from FILE; with --headless, exit 0 when it ends." };
    public readonly Option<FileInfo?> Trace = new("--trace") { Description = "Write what the game does to FILE, a JSON object per line." };
    public readonly Option<DirectoryInfo?> Content = new("--content") { Description = "The content folder (default: the one beside the executable)." };
    public readonly Option<DirectoryInfo?> SettingsDir = new("--settings-dir") { Description = "Where stored settings live (default: the user's config folder)." };
    public readonly Option<string?> SystemLanguage = new("--system-language") { Description = "Pretend the device's language is CODE (ru, uk, de-DE, ...)." };
    public readonly Option<int?> Seed = new("--seed") { Description = "Seed every random draw; with --headless the run is then repeatable." };
    public readonly Option<FileInfo?> Log = new("--log") { Description = "Also write the debug log to FILE." };
    public readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Start in fullscreen (F11 toggles)." };
    public readonly Option<string?> Window = new("--window") { Description = "Window size as WxH (default 1280x720)." };
    public readonly Option<bool> Mute = new("--mute") { Description = "No sound." };

    public RootCommand Root { get; }

    public CommandLine()
    {
        Root = new RootCommand("Balloon Numbers: a learning game about digits and numbers for small children.");
        foreach (var option in new Option[] { Headless, Script, Trace, Content, SettingsDir, SystemLanguage, Seed, Log, Fullscreen, Window, Mute })
            Root.Options.Add(option);
    }
}
