/*
 * Wraps one raw layer record, checks its type and subtype on construction, and answers what kind
 * of layer it is. SlideData creates the layers and then numbers identical ones through position,
 * which must happen before GetContentKey is used to tell them apart. For texts, RenderState also
 * makes and keeps the view that the slide shows.
 */
namespace Furrowdale.Quests;

/// <summary>A picture, text or option button of a dialog slide.</summary>
public class DialogLayerData(RawDialogLayerData data)
{
    public const string LAYER_TYPE_OPTION_BUTTON = "option_button";
    public const string LAYER_TYPE_PICTURE = "picture";
    public const string LAYER_TYPE_TEXT = "text";
    public const string TEXT_SUBTYPE_SPEECH = "speech";
    public const string TEXT_SUBTYPE_THINK = "think";
    public const string TEXT_SUBTYPE_AUTHOR = "author";
    public const string LAYER_SUBTYPE_BUTTON_RED = "red";
    public const string LAYER_SUBTYPE_BUTTON_GREEN = "green";
    public const string LAYER_SUBTYPE_BUTTON_BLUE = "blue";

    /// <summary>
    /// Kept between calls of RenderState, so one layer has at most one living text view.
    /// </summary>
    TextState? state;

    public int id { get; } = data.id;
    public int slideId { get; } = data.slide_id;
    public int index { get; } = data.index;
    public string layerType { get; } =
        data.type is LAYER_TYPE_OPTION_BUTTON or LAYER_TYPE_PICTURE or LAYER_TYPE_TEXT
            ? data.type
            : throw new InvalidDataException($"Layer type {data.type} is not supported");
    /// <summary>
    /// Checked for each layer whatever its type, so even a picture must carry one of these six
    /// values; null throws too.
    /// </summary>
    public string subType { get; } =
        data.subtype
            is TEXT_SUBTYPE_SPEECH
                or TEXT_SUBTYPE_THINK
                or TEXT_SUBTYPE_AUTHOR
                or LAYER_SUBTYPE_BUTTON_RED
                or LAYER_SUBTYPE_BUTTON_GREEN
                or LAYER_SUBTYPE_BUTTON_BLUE
            ? data.subtype
            : throw new InvalidDataException($"Layer subtype {data.subtype} is not supported");

    /// <summary>A text alias, or a picture's file id in digits.</summary>
    public string content { get; } = data.content;
    public float positionX { get; } = data.x;
    public float positionY { get; } = data.y;
    public int maximumWidth { get; } = data.width;
    public string? textColor { get; } = data.text_colour;
    /// <summary>
    /// Only a direction of exactly 1 flips the layer.
    /// </summary>
    public bool flip { get; } = data.direction == 1;

    /// <summary>Which of the slide's identical layers this is, from 1.</summary>
    public int position { get; set; }

    /// <summary>
    /// Works on the raw record, so that speech texts can be picked out before any layer is built. A
    /// null record gives false.
    /// </summary>
    public static bool IsSpeechText(RawDialogLayerData? data) =>
        data is { type: LAYER_TYPE_TEXT, subtype: TEXT_SUBTYPE_SPEECH };

    public bool IsSpeechText() => layerType == LAYER_TYPE_TEXT && subType == TEXT_SUBTYPE_SPEECH;

    public bool IsFile() => layerType == LAYER_TYPE_PICTURE;

    public bool IsOptionButton() => layerType == LAYER_TYPE_OPTION_BUTTON;

    /// <summary>
    /// Thoughts and author's texts are not included, though they are texts as well.
    /// </summary>
    public bool IsCenteredLayer() => IsOptionButton() || IsSpeechText();

    public bool HasTextColor() => !string.IsNullOrEmpty(textColor);

    /// <summary>The view of a text, made anew once the slide that showed it is gone.</summary>
    public TextState? RenderState()
    {
        // The pattern fails for null and for a destroyed view alike, so both lead to a new one.
        if (state is not { IsDestroyed: false })
            state = subType switch
            {
                TEXT_SUBTYPE_SPEECH => Templates.Create<SpeechState>(),
                TEXT_SUBTYPE_THINK => Templates.Create<ThinkState>(),
                TEXT_SUBTYPE_AUTHOR => Templates.Create<AuthorState>(),
                _ => null,
            };
        // Runs for a kept view too, so it is set up again each time it is asked for.
        state?.Init(flip);
        return state;
    }

    /// <summary>
    /// Content "52", not flipped, second of its kind on the slide, gives "52_False_2". The number
    /// lets one slide show the same picture twice as two items.
    /// </summary>
    public string GetContentKey() => $"{content}_{flip}_{position}";
}
