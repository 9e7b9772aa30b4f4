/*
 * Reads a help slide from its raw data, looking up the picture's url and translating the texts at
 * each access; tags and decorations are passed on as they are, null included.
 */
namespace Furrowdale.Quests;

/// <summary>One page of a window's help.</summary>
public class TutorialSlideData(RawTutorialSlideData data)
{
    public string? imageUrl => Library.Instance.GetFileUrl(data.image_file_id);
    public string topDescription => Library.Translate(data.top_description);
    public string bottomDescription => Library.Translate(data.bottom_description);
    public IReadOnlyList<string>? tags => data.tags;
    public IReadOnlyList<RawTutorialDecorationData>? decorations => data.decoration;
}
