namespace Furrowdale.Quests;

/// <summary>The help slides of a window.</summary>
public class TutorialData(IEnumerable<int> slideIds)
{
    public List<TutorialSlideData> slides { get; } =
    [.. slideIds.Select(Library.Instance.GetTutorialSlideData).OfType<TutorialSlideData>()];
}
