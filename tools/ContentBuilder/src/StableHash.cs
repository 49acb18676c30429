using System.Text;

namespace BalloonNumbers.ContentBuilder;

/// <summary>A hash that is the same on every run and machine (string.GetHashCode is not).</summary>
public static class StableHash
{
    public static uint Of(string text)
    {
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            hash ^= b;
            hash *= 16777619u;
        }
        return hash;
    }
}
