namespace BalloonNumbers.App.Tests.Shipping;

/// <summary>The package the README gives every system: one trimmed, self-contained executable.</summary>
public sealed class TrimmedSingleFileGame() : PublishedGame(
    ["-r", "linux-x64", "--self-contained", "-p:PublishSingleFile=true", "-p:IncludeNativeLibrariesForSelfExtract=true", "-p:PublishTrimmed=true"]);

/// <summary>The Linux package the README recommends: the game compiled ahead of time (NativeAOT).</summary>
public sealed class NativeGame() : PublishedGame(["-r", "linux-x64", "-p:PublishAot=true"]);
