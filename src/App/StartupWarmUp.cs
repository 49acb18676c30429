using System.Globalization;
using BalloonNumbers.Engine.Hosting;
using BalloonNumbers.Game;

namespace BalloonNumbers.App;

/// <summary>
/// While the main thread reads the command line, a worker loads and compiles what comes next on
/// the way to the window: the catalogue's JSON reading, the culture data behind the system
/// language, and the making of a runtime (one kept in memory, touching no file). Nothing it does
/// is kept; it only makes those first calls on the main thread cheap.
/// </summary>
static class StartupWarmUp
{
    public static void Begin() => Task.Run(static () =>
    {
        if (CatalogueFile.TryParse("""[{"name":"0","hidden":false,"n":1}]""", out var document, out _)) document!.Dispose();
        _ = CultureInfo.CurrentUICulture.Name;
        _ = CultureInfo.GetCultureInfo("en").EnglishName;
        _ = new GameRuntime(new RuntimeOptions { ContentRoot = AppContext.BaseDirectory, SystemLanguage = "en" });
    });
}
