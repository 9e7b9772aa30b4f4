using System.Text.RegularExpressions;

namespace Furrowdale.Journeys;

/// <summary>The views of a window, and their texts but the countdowns, which go on between two looks.</summary>
public sealed record WindowLook(HashSet<BaseRenderableItem> views, List<string> texts);

// A window opened again should show what it showed in the views it built the first time, filled again.
public sealed partial class GameDriver
{
    public WindowLook LookOf(Component window) => new([.. All<BaseRenderableItem>(window)], SteadyTexts(window));

    /// <summary>Fails on a view built anew since that look, naming its kind and its row, and on a view reading otherwise.</summary>
    public void ShowsAsBefore(WindowLook before, Component window)
    {
        List<string> builtAnew =
        [
            .. All<BaseRenderableItem>(window)
                .Where(view => !before.views.Contains(view))
                .Select(view => $"{view.GetType().Name} in {view.Node.Parent?.Parent?.Name}"),
        ];
        if (builtAnew.Count > 0)
            throw Failure($"Built anew: {string.Join(", ", builtAnew)}.");
        var texts = SteadyTexts(window);
        if (!texts.SequenceEqual(before.texts))
            throw Failure($"It read \"{string.Join(" | ", before.texts)}\", and now \"{string.Join(" | ", texts)}\".");
    }

    List<string> SteadyTexts(Component window) =>
        [
            .. All<BaseRenderableItem>(window)
                .SelectMany(view => Texts(view))
                .Where(text => !Regex.IsMatch(text, @"^(\d+[dhms] ?)+$")),
        ];
}
