namespace BalloonNumbers.Engine;

/// <summary>What the game asks of the device it runs on.</summary>
public interface IDevice
{
    /// <summary>The device's language as a culture name ("ru-RU", "de", "uk").</summary>
    string SystemLanguageCode { get; }

    /// <summary>The language's English name ("Russian", "German").</summary>
    string SystemLanguageName { get; }

    /// <summary>The device never dims or locks the screen while the game runs.</summary>
    void KeepScreenAwake();

    /// <summary>The screen may dim and lock again (the child has gone to sleep); <see cref="KeepScreenAwake"/> undoes it.</summary>
    void LetScreenSleep();

    /// <summary>Hands a link to the device (a browser, a mail program).</summary>
    void OpenLink(string url);

    /// <summary>Asks the host to end the game.</summary>
    void Quit();
}
