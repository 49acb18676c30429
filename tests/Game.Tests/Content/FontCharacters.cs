using BalloonNumbers.Tests.Shared;

namespace BalloonNumbers.Game.Tests.Content;

/// <summary>The characters a TrueType/OpenType font can draw, read from its character map.</summary>
public static class FontCharacters
{
    public static HashSet<int> Read(string file) => TrueTypeFile.Open(file).CharacterMap().Select(p => p.Codepoint).ToHashSet();
}
