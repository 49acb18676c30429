using System.Diagnostics;
using BalloonNumbers.App.Tests.Window;

namespace BalloonNumbers.App.Tests.Shipping;

/// <summary>
/// The game published once for the tests that share it, with `dotnet publish` into a folder of its
/// own; its build files go to a separate artifacts folder, so the checkout's build is not touched.
/// </summary>
public class PublishedGame : IDisposable
{
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);

    readonly string _root = Directory.CreateTempSubdirectory("bn-publish-").FullName;

    public PublishedGame() : this([]) { }

    /// <param name="options">More of the command line: a runtime, single file, trimming, ahead of time.</param>
    /// <param name="unavailable">Why this package cannot be made on this machine (then nothing is published), or null.</param>
    protected PublishedGame(string[] options, string? unavailable = null)
    {
        Unavailable = unavailable;
        if (unavailable != null) return;
        var start = new ProcessStartInfo(BuiltGame.DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[]
        {
            "publish", Path.Combine(BuiltGame.RepoRoot, "src", "App", "App.csproj"),
            "-c", "Release", "-o", Folder, "--artifacts-path", Path.Combine(_root, "artifacts"), "-nologo",
        }.Concat(options))
            start.ArgumentList.Add(a);
        // The test run's own build settings must not steer the nested build.
        foreach (var key in start.Environment.Keys.Where(k => k.StartsWith("MSBuild", StringComparison.OrdinalIgnoreCase)).ToArray())
            start.Environment.Remove(key);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start dotnet publish");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"dotnet publish did not finish within {Limit}");
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"dotnet publish failed ({process.ExitCode}):\n{stdout.Result}\n{stderr.Result}");
    }

    /// <summary>Why nothing was published on this machine, or null when <see cref="Folder"/> holds the game.</summary>
    public string? Unavailable { get; }

    /// <summary>The published game's folder.</summary>
    public string Folder => Path.Combine(_root, "publish");

    public void Dispose()
    {
        try { Directory.Delete(_root, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}

/// <summary>The tests that look at one plain published game share it: one publish for all of them.</summary>
[CollectionDefinition(Name)]
public sealed class PublishedGameCollection : ICollectionFixture<PublishedGame>
{
    public const string Name = "published game";
}
