namespace BalloonNumbers.App.Tests.EndToEnd;

/// <summary>The stored settings the journey starts from, in the window and in its headless twin alike.</summary>
static class JourneySettings
{
    /// <summary>Adverts off ("NoAds" = 1): the break card after the practice would cover what the journey clicks next.</summary>
    public static void WriteNoAds(string settingsDir)
    {
        Directory.CreateDirectory(settingsDir);
        File.WriteAllText(Path.Combine(settingsDir, "settings.json"), "{\"NoAds\": 1}");
    }
}
