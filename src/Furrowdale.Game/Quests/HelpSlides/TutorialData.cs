namespace Furrowdale.Quests;

/// <summary>The help slides of a window.</summary>
public class TutorialData(IEnumerable<int> slideIds)
{
    public List<TutorialSlideData> slides { get; } =
    [.. slideIds.Select(Library.Instance.GetTutorialSlideData).OfType<TutorialSlideData>()];

    /// <summary>The first slide with the tag, or else the very first.</summary>
    public int GetSlideIndexByTag(string? tag) =>
        Math.Max(0, slides.FindIndex(slide => slide.tags?.Contains(tag) == true));
}
