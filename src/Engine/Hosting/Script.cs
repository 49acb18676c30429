using System.Globalization;

namespace BalloonNumbers.Engine.Hosting;

/// <summary>A script line that cannot be read, or a step that cannot be done (a tap on a hidden object).</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(string message) : base(message) { }
}

/// <summary>One line of a script: its number, verb and arguments.</summary>
public sealed record ScriptCommand(int Line, string Verb, IReadOnlyList<string> Args);

/// <summary>
/// Input from a file: <c>wait SECONDS</c>, <c>frames N</c>, <c>tap NAME</c>, <c>tap-tag TAG [I]</c>,
/// <c>tap-child NAME K</c>, <c>down NAME</c>, <c>up NAME</c>, <c>key KEY</c>, <c>type NAME TEXT</c>,
/// <c>screenshot FILE</c>, <c>window WxH</c>, <c>quit</c>; <c>#</c> at the start of a line or after a space starts a comment.
/// </summary>
public sealed class Script
{
    public Script(IReadOnlyList<ScriptCommand> commands) => Commands = commands;

    public IReadOnlyList<ScriptCommand> Commands { get; }

    public static Script Load(string path)
    {
        if (!File.Exists(path)) throw new ScriptException($"script {path}: no such file");
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException($"script {path} cannot be read: {e.Message}");
        }
        return Parse(lines, path);
    }

    public static Script Parse(IReadOnlyList<string> lines, string source = "script")
    {
        var commands = new List<ScriptCommand>();
        for (var i = 0; i < lines.Count; i++)
        {
            var number = i + 1;
            var text = lines[i];
            text = WithoutComment(text).Trim();
            if (text.Length == 0) continue;
            var space = text.IndexOfAny([' ', '\t']);
            var verb = space < 0 ? text : text[..space];
            var rest = space < 0 ? "" : text[(space + 1)..].Trim();
            commands.Add(ParseCommand(number, verb, rest, source));
        }
        return new Script(commands);
    }

    /// <summary>
    /// A comment starts with <c>#</c> at the start of a line or after a space or tab; a <c>#</c>
    /// inside a word is part of it, so names such as <c>ButDown#2</c> can be used.
    /// </summary>
    static string WithoutComment(string text)
    {
        for (var i = 0; i < text.Length; i++)
            if (text[i] == '#' && (i == 0 || text[i - 1] is ' ' or '\t')) return text[..i];
        return text;
    }

    /// <summary>Longer than this, a wait is surely a typing slip (a script may still chain waits).</summary>
    public const double LongestWait = 24 * 60 * 60;

    static ScriptCommand ParseCommand(int line, string verb, string rest, string source)
    {
        string[] Words() => rest.Length == 0 ? [] : rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        ScriptException Bad(string why) => new($"{source} line {line}: {why}");
        var words = Words();
        switch (verb)
        {
            case "wait":
                // NaN, infinities and waits past a day are refused: they would run as no wait, or for ever.
                if (words.Length != 1 || !double.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var s)
                    || !double.IsFinite(s) || s < 0 || s > LongestWait)
                    throw Bad("wait takes a number of seconds from 0 to 86400, e.g. 'wait 0.5'");
                return new(line, verb, words);
            case "frames":
                if (words.Length != 1 || !int.TryParse(words[0], out var n) || n < 0)
                    throw Bad("frames takes a whole number, e.g. 'frames 10'");
                return new(line, verb, words);
            case "tap" or "down" or "up" or "key" or "screenshot":
                if (words.Length != 1) throw Bad($"{verb} takes one argument");
                return new(line, verb, words);
            case "tap-tag":
                if (words.Length is < 1 or > 2 || (words.Length == 2 && !int.TryParse(words[1], out _)))
                    throw Bad("tap-tag takes a tag and an optional index, e.g. 'tap-tag Respawn 0'");
                return new(line, verb, words);
            case "tap-child":
                if (words.Length != 2 || !int.TryParse(words[1], out _))
                    throw Bad("tap-child takes a name and a child index, e.g. 'tap-child level_roditel 4'");
                return new(line, verb, words);
            case "type":
                if (words.Length < 1) throw Bad("type takes a name and the text, e.g. 'type InputText 5'");
                var name = words[0];
                var typed = rest.Length > name.Length ? rest[name.Length..].TrimStart() : "";
                return new(line, verb, [name, typed]);
            case "window":
                if (words.Length != 1 || !WindowSize.TryParse(words[0], out _, out _))
                    throw Bad($"window takes WxH from {WindowSize.LeastWidth}x{WindowSize.LeastHeight} to {WindowSize.Most}x{WindowSize.Most}, e.g. 'window 1080x1920'");
                return new(line, verb, words);
            case "quit":
                if (words.Length != 0) throw Bad("quit takes no arguments");
                return new(line, verb, words);
            default:
                throw Bad($"unknown verb '{verb}'");
        }
    }
}
