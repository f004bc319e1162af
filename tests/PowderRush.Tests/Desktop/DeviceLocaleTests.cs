/*
 * Tables which locale strings yield a country: an encoding or modifier suffix is ignored and
 * "pt-br" becomes "BR", while null, "POSIX" or a bare language gives an empty string.
 */
using PowderRush.Desktop;

namespace PowderRush.Tests.Desktop;

public sealed class DeviceLocaleTests
{
    [Theory]
    [InlineData("de_AT.UTF-8", "AT")]
    [InlineData("sv_SE@euro", "SE")]
    [InlineData("en_GB", "GB")]
    [InlineData("pt-br", "BR")]
    [InlineData("zh_Hans_CN.UTF-8", "")]   // a script between language and country is not a country
    [InlineData("C.UTF-8", "")]
    [InlineData("POSIX", "")]
    [InlineData("en", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void TheRegionIsTheTwoLetterCountryOfTheLocale(string? locale, string country) =>
        Assert.Equal(country, DeviceLocale.CountryOf(locale));
}
