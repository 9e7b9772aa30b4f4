using System.Globalization;

namespace Furrowdale.Engine.Device;

/// <summary>
/// The language in which the system shows its own texts to the person at the computer, as a culture name such as
/// "de-DE".
/// </summary>
internal static class SystemLanguage
{
    /// <summary>
    /// The user's language of the interface. Where the system takes texts in the order of LANGUAGE's list, as a Linux
    /// desktop does for its own programs, that list comes first: its language for programs may be set there alone,
    /// while the other variables still name another, or only the way that dates and numbers are written.
    /// </summary>
    public static string Current =>
        Read(
            Environment.GetEnvironmentVariable("LANGUAGE"),
            MessagesLocale(
                Environment.GetEnvironmentVariable("LC_ALL"),
                Environment.GetEnvironmentVariable("LC_MESSAGES"),
                Environment.GetEnvironmentVariable("LANG")
            ),
            CultureInfo.CurrentUICulture.Name
        );

    /// <param name="languages">LANGUAGE: locales such as "de_DE:de:en", the first the most wanted.</param>
    /// <param name="messagesLocale">The locale that the system's texts follow; null where nothing sets one.</param>
    /// <param name="culture">The culture that the runtime found for the user's interface.</param>
    public static string Read(string? languages, string? messagesLocale, string culture)
    {
        // As the system's own programs do, the list is passed over where texts are kept to the plain locale.
        if (messagesLocale is null or "C" or "POSIX")
            return culture;
        return (languages ?? "").Split(':').Select(CultureNameOf).FirstOrDefault(name => name != "") ?? culture;
    }

    /// <summary>The first of LC_ALL, LC_MESSAGES and LANG that is set, in the order in which they win.</summary>
    public static string? MessagesLocale(string? all, string? messages, string? lang) =>
        new[] { all, messages, lang }.FirstOrDefault(value => !string.IsNullOrEmpty(value));

    /// <summary>"de_DE.UTF-8@euro" is "de-DE"; the plain locale is no language.</summary>
    private static string CultureNameOf(string locale)
    {
        var name = locale.Split('.', '@')[0].Trim().Replace('_', '-');
        return name is "C" or "POSIX" ? "" : name;
    }
}
