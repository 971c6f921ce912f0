/*
 * Compares the exact texts of OfferCountdown.Format, which takes seconds, and Goods.LivesTimeText,
 * which takes minutes, across several languages. Neither is handed a language: both follow the one
 * set in the running game, so each test starts a driver and changes the language before it
 * formats.
 */
using Oskaree.Core.Launch;
using Oskaree.Core.Saves;
using Oskaree.Economy;
using Oskaree.UI.Localization;

namespace Oskaree.Tests.UI.Localization;

/// <summary>Every count that the game shows with its unit: the offers' days, and the minutes of unlimited lives.</summary>
public sealed class CountTextTests
{
    /// <summary>
    /// The seconds of a day, 24 * 60 * 60.
    /// </summary>
    private const long Day = 86_400;

    // Any time from one day to just under two is one day, in each language's own singular.
    [Theory]
    [InlineData(Day, SystemLanguage.English, "1 day")]
    [InlineData(2 * Day - 1, SystemLanguage.English, "1 day")]
    [InlineData(2 * Day, SystemLanguage.English, "2 days")]
    [InlineData(21 * Day, SystemLanguage.English, "21 days")]
    [InlineData(Day, SystemLanguage.Italian, "1 g")]
    [InlineData(3 * Day, SystemLanguage.Italian, "3 gg")]
    [InlineData(Day, SystemLanguage.German, "1 Tg.")]
    [InlineData(Day, SystemLanguage.Russian, "1 дн.")]
    [InlineData(Day, SystemLanguage.French, "1 j")]
    [InlineData(Day, SystemLanguage.Japanese, "1日")]
    [InlineData(Day, LanguageConfig.Persian, "1 روز")]
    public void AnOffersDaysTakeTheSingularForOneDay(long seconds, SystemLanguage language, string text)
    {
        using var game = GameDriver.AtTitle();
        LanguageConfig.ChangeLangage(language);

        // Days are rounded down, so 172,799 seconds are still 1 day. The plural depends on the
        // whole number and not on its last digit: 21 gives "21 days".
        Assert.Equal(text, OfferCountdown.Format(seconds));
    }

    /// <summary>
    /// A part that is zero is left out: 60 gives "1 h", 30 gives "30 min", 90 gives both parts, and
    /// 0 gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(30, SystemLanguage.English, "30 min")]
    [InlineData(60, SystemLanguage.English, "1 h")]
    [InlineData(720, SystemLanguage.English, "12 h")]
    [InlineData(90, SystemLanguage.English, "1 h 30 min")]
    [InlineData(90, SystemLanguage.German, "1 Std. 30 Min.")]
    [InlineData(90, SystemLanguage.Korean, "1시간 30분")]
    [InlineData(90, SystemLanguage.Japanese, "1時間30分")]
    [InlineData(90, SystemLanguage.Chinese, "1小时30分钟")]
    [InlineData(90, LanguageConfig.Persian, "1\u00A0ساعت و 30\u00A0دقیقه")]
    [InlineData(0, SystemLanguage.English, "")]
    public void MinutesOfUnlimitedLivesReadAsHoursAndMinutesWithTheLanguagesSpacing(
        int minutes, SystemLanguage language, string text)
    {
        using var game = GameDriver.AtTitle();
        LanguageConfig.ChangeLangage(language);

        Assert.Equal(text, Goods.LivesTimeText(minutes));
    }
}
