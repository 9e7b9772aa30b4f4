namespace Furrowdale.Quests;

/// <summary>A story scene of a quest or an object.</summary>
public class DialogData(RawDialog data)
{
    List<SlideData>? slides;

    public int id => data.id;
    public int questId => data.quest_id ?? 0;
    public int objectId => data.object_id ?? 0;
    public string? onEvent => data.on_event;

    /// <summary>Built on first request. A broken slide ends the scene early.</summary>
    public List<SlideData> GetSlides()
    {
        if (slides != null)
            return slides;
        slides = [];
        try
        {
            foreach (var slide in InitSlides())
                slides.Add(slide);
        }
        catch (InvalidDataException e)
        {
            Logger.LogError($"[dialog] create slides for dialog {id} error. {e.Message}");
        }
        return slides;
    }

    // A record with several speech texts becomes one slide for each; a line that was already said is not repeated.
    IEnumerable<SlideData> InitSlides()
    {
        if (data.slides?.Any() != true)
            throw new InvalidDataException($"DialogData. Can't create slides for dialog {id}. Data is empty.");
        HashSet<string> seen = [];
        foreach (var raw in data.slides.Where(slide => slide != null).OrderBy(slide => slide.index))
        foreach (
            var speechId in (raw.layers ?? [])
                .Where(DialogLayerData.IsSpeechText)
                .Select(layer => layer.id)
                .DefaultIfEmpty()
        )
        {
            var slide = new SlideData(raw, speechId);
            if (slide.speechLayer == null || seen.Add($"{slide.speechLayer.GetContentKey()}_{slide.layers.Count}"))
                yield return slide;
        }
    }
}

/// <summary>One shown slide: its layers in drawing order, with at most one speech text, which comes last.</summary>
public class SlideData
{
    public SlideData(RawSlideData data, int speechLayerId)
    {
        id = data.id;
        if (data.layers?.Any() != true)
            throw new InvalidDataException($"SlideData. Can't create layers for slide {id}. Data is empty.");
        layers =
        [
            .. data.layers.Where(raw => raw != null).OrderBy(raw => raw.index).Select(raw => new DialogLayerData(raw)),
        ];
        speechLayer = layers.Find(layer => layer.IsSpeechText() && layer.id == speechLayerId);
        layers.RemoveAll(layer => layer.IsSpeechText());
        if (speechLayer != null)
            layers.Add(speechLayer);
        foreach (var similar in layers.GroupBy(layer => (layer.content, layer.layerType, layer.flip)))
        foreach (var (index, layer) in similar.Index())
            layer.position = index + 1;
    }

    public int id { get; }
    public List<DialogLayerData> layers { get; }
    public DialogLayerData? speechLayer { get; }
}
