namespace BalloonNumbers.App.Tests;

/// <summary>A throw-away folder with a content folder, a settings folder and room for scripts and traces.</summary>
public sealed class LaunchFolder : IDisposable
{
    public LaunchFolder()
    {
        Root = Directory.CreateTempSubdirectory("bn-app-").FullName;
        Directory.CreateDirectory(Content);
    }

    public string Root { get; }
    public string Content => Path.Combine(Root, "content");
    public string Settings => Path.Combine(Root, "settings");
    public string TracePath => Path.Combine(Root, "trace.jsonl");

    public LaunchFolder WithCatalogue(string json)
    {
        File.WriteAllText(Path.Combine(Content, "music.json"), json);
        return this;
    }

    /// <summary>A catalogue whose items are named by their numbers.</summary>
    public LaunchFolder WithNumberedCatalogue(int count) =>
        WithCatalogue("[" + string.Join(",", Enumerable.Range(0, count).Select(n => $"{{\"string1\":\"{n}\",\"string1_EN\":\"{n}\"}}")) + "]");

    public string Script(params string[] lines)
    {
        var path = Path.Combine(Root, "script.txt");
        File.WriteAllLines(path, lines);
        return path;
    }

    /// <summary>Runs the launcher in this process (headless runs never touch the window library).</summary>
    public (int Code, string Out, string Err) Launch(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = Launcher.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    public string[] Headless(params string[] more) =>
        ["--headless", "--content", Content, "--settings-dir", Settings, .. more];

    public void Dispose()
    {
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
