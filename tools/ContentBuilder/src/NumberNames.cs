using System.Globalization;
using Humanizer;

namespace BalloonNumbers.ContentBuilder;

/// <summary>The names of the numbers 0 to 100 in the five voice languages, capitalised ("Семь", "Seven").</summary>
public static class NumberNames
{
    public static string Of(int n, VoiceLanguage language) => Capitalise(n.ToWords(language.Culture), language.Culture);

    static string Capitalise(string words, CultureInfo culture) =>
        words.Length == 0 ? words : char.ToUpper(words[0], culture) + words[1..];
}
