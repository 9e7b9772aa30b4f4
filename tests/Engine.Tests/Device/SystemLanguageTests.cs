using Furrowdale.Engine.Device;

namespace Furrowdale.Engine.Tests;

public class SystemLanguageTests
{
    [Theory]
    // LANGUAGE, LC_ALL, LC_MESSAGES, LANG, the runtime's culture: the language
    [InlineData(null, null, null, "de_DE.UTF-8", "de-DE", "de-DE")]
    // The desktop's language for programs, set in LANGUAGE alone, beside the locale of dates and numbers.
    [InlineData("de_DE:de:en", null, null, "en_US.UTF-8", "en-US", "de-DE")]
    [InlineData("de", null, null, "C.UTF-8", "", "de")]
    [InlineData(":pt_BR.UTF-8@latin", null, null, "en_GB.UTF-8", "en-GB", "pt-BR")]
    [InlineData("fr", "de_AT.UTF-8", null, "en_US.UTF-8", "de-AT", "fr")]
    // Where texts are kept to the plain locale, the list is passed over, as the system's own programs pass it.
    [InlineData("de_DE:de", null, null, null, "", "")]
    [InlineData("de_DE:de", "C", null, "de_DE.UTF-8", "", "")]
    [InlineData("de", null, "POSIX", "en_US.UTF-8", "", "")]
    // An empty or plain list says nothing.
    [InlineData("", null, null, "en_US.UTF-8", "en-US", "en-US")]
    [InlineData("C", null, null, "en_US.UTF-8", "en-US", "en-US")]
    public void The_list_of_languages_for_programs_comes_before_the_locale(
        string? languages,
        string? all,
        string? messages,
        string? lang,
        string culture,
        string expected
    ) =>
        Assert.Equal(
            expected,
            SystemLanguage.Read(languages, SystemLanguage.MessagesLocale(all, messages, lang), culture)
        );
}
