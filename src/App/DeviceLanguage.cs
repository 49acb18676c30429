using System.Runtime.InteropServices;

namespace BalloonNumbers.App;

/// <summary>
/// The language the user's system is set to ("ru-RU", "de-DE"). The game runs without the
/// system's culture data, so it asks the system itself: the locale variables on Linux (in the
/// order the C library reads them for messages), the user's locale on Windows.
/// </summary>
public static class DeviceLanguage
{
    const string Fallback = "en";

    public static string Read()
    {
        if (OperatingSystem.IsWindows()) return WindowsLocale() ?? Fallback;
        foreach (var variable in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
            if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value) return FromLocale(value);
        return Fallback;
    }

    /// <summary>"pt_BR.UTF-8" gives "pt-BR"; the plain C locale says nothing of a language.</summary>
    public static string FromLocale(string locale)
    {
        var end = locale.AsSpan().IndexOfAny('.', '@');
        var name = end < 0 ? locale : locale[..end];
        return name is "" or "C" or "POSIX" ? Fallback : name.Replace('_', '-');
    }

    static string? WindowsLocale()
    {
        var buffer = new char[85];
        var length = GetUserDefaultLocaleName(buffer, buffer.Length);
        return length > 1 ? new string(buffer, 0, length - 1) : null;
    }

    [DllImport("kernel32.dll", CharSet = CharSet.Unicode)]
    static extern int GetUserDefaultLocaleName(char[] buffer, int size);
}
