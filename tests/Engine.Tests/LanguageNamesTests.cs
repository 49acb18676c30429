/*
 * Checks that a language code gives its English name with the region ignored, with either "-" or
 * "_" before it and in either case, and that unknown or empty codes give "Unknown".
 */
using BalloonNumbers.Engine.Hosting;

namespace BalloonNumbers.Engine.Tests;

public class LanguageNamesTests
{
    [Theory]
    [InlineData("de", "German")]
    [InlineData("de-AT", "German")]
    [InlineData("pt_BR", "Portuguese")]
    [InlineData("RU-ru", "Russian")]
    [InlineData("uk-UA", "Ukrainian")]
    [InlineData("nb-NO", "Norwegian Bokmål")]
    [InlineData("fil-PH", "Filipino")]
    [InlineData("xx-YY", "Unknown")]
    [InlineData("", "Unknown")]
    [InlineData("C", "Unknown")]
    public void A_code_gives_its_language_English_name_whatever_its_region(string code, string name) =>
        Assert.Equal(name, LanguageNames.English(code));
}
