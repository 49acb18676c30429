using System.Runtime.InteropServices;

namespace BalloonNumbers.App.Tests.Shipping;

/// <summary>The system the tests run on, as `dotnet publish -r` names it ("linux-x64", "win-arm64", "osx-arm64").</summary>
public static class ThisMachine
{
    public static string RuntimeIdentifier { get; } = RuntimeInformation.RuntimeIdentifier;

    /// <summary>
    /// Why the game cannot be compiled ahead of time here, or null when it can: NativeAOT builds only
    /// for the system it runs on, with that system's own C toolchain and linker.
    /// </summary>
    public static string? WhyNoNativeBuild()
    {
        if (OperatingSystem.IsLinux())
            return OnPath("clang") || OnPath("gcc") ? null : "no clang or gcc on the PATH (NativeAOT links with the system's C toolchain)";
        if (OperatingSystem.IsMacOS())
            return OnPath("xcrun") ? null : "no Xcode command line tools (xcrun)";
        if (OperatingSystem.IsWindows())
        {
            var vswhere = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ProgramFilesX86), "Microsoft Visual Studio", "Installer", "vswhere.exe");
            return File.Exists(vswhere) ? null : "no Visual Studio with its C++ tools (vswhere.exe not found)";
        }
        return "NativeAOT is not built on this system";
    }

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, program)));
}

/// <summary>The package the README gives every system: one trimmed, self-contained executable, for this machine's system.</summary>
public sealed class TrimmedSingleFileGame() : PublishedGame(
    ["-r", ThisMachine.RuntimeIdentifier, "--self-contained", "-p:PublishSingleFile=true", "-p:IncludeNativeLibrariesForSelfExtract=true", "-p:PublishTrimmed=true"]);

/// <summary>The game compiled ahead of time (NativeAOT, the Linux recipe for families), where this machine can build it.</summary>
public sealed class NativeGame() : PublishedGame(["-r", ThisMachine.RuntimeIdentifier, "-p:PublishAot=true"], ThisMachine.WhyNoNativeBuild());
