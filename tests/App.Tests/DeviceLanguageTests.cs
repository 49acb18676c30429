/*
 * Checks that DeviceLanguage.FromLocale drops encoding and @ suffixes, joins language and region
 * with a hyphen, and turns C and POSIX into English.
 */
namespace BalloonNumbers.App.Tests;

public class DeviceLanguageTests
{
    [Theory]
    [InlineData("ru_RU.UTF-8", "ru-RU")]
    [InlineData("pt_BR", "pt-BR")]
    [InlineData("de_DE@euro", "de-DE")]
    [InlineData("fr", "fr")]
    [InlineData("C", "en")]
    [InlineData("C.UTF-8", "en")]
    [InlineData("POSIX", "en")]
    public void A_locale_gives_the_language_and_region_and_the_plain_C_locale_gives_English(string locale, string language) =>
        Assert.Equal(language, DeviceLanguage.FromLocale(locale));
}
