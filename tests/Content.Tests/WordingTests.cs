using System.Text.RegularExpressions;

namespace Furrowdale.Content.Tests;

/// <summary>Rules of the game's own texts, read from the content folder as it is written.</summary>
public sealed partial class WordingTests
{
    /// <summary>The game is played with a mouse: what the pointer does is a click, in every language.</summary>
    [Fact]
    public void Texts_ask_for_a_click_and_never_a_tap()
    {
        var taps =
            from file in Directory.EnumerateFiles(ContentFolder(), "*.yaml", SearchOption.AllDirectories)
            from line in File.ReadLines(file).Select((text, index) => (text, number: index + 1))
            where !line.text.TrimStart().StartsWith('#') && Tap().IsMatch(line.text)
            select $"{Path.GetFileName(file)}:{line.number}: {line.text.Trim()}";

        Assert.Empty(taps);
    }

    [GeneratedRegex(@"\b([Tt]ap|[Tt]aps|[Tt]apping|[Tt]ipp(e|en|t) (auf|an)|[Aa]ntippen)\b")]
    private static partial Regex Tap();

    static string ContentFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (
                Path.Combine(folder.FullName, "content") is var content
                && Directory.Exists(Path.Combine(content, "quests"))
            )
                return content;
        throw new DirectoryNotFoundException("No content folder above " + AppContext.BaseDirectory);
    }
}
