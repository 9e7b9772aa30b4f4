namespace Furrowdale.Trading;

/// <summary>The texts and colours of an exchange's window, and which window it is.</summary>
public class ArtifactExchangeLayoutConfig
{
    public const string TYPE_BASIC = "basic";
    public const string TYPE_CHRISTMAS = "christmas";
    const string BLACK = "#000000";

    readonly Dictionary<string, string> translations = [];
    AnimationLayout? animationLayout;

    protected ArtifactExchangeLayoutConfig(RawArtifactExchangeLayoutConfig data)
    {
        action = data.action ?? "";
        ingredientTitleAlias = data.exchanged_ingredients_title ?? "";
        progressOverflowAlias = data.progress_overflow_alias ?? "";
        progressFullAlias = data.progress_full_alias ?? "";
        progressIncompleteAlias = data.progress_incomplete_alias ?? "";
        progressStartAlias = data.progress_start_alias ?? "";
        progressFullColors = data.progress_full_colors is { Length: >= 2 } colors ? [.. colors] : [BLACK, BLACK];
    }

    public string action { get; }
    public string ingredientTitleAlias { get; }
    public string progressOverflowAlias { get; }
    public string progressFullAlias { get; }
    public string progressIncompleteAlias { get; }
    public string progressStartAlias { get; }
    public List<string> progressFullColors { get; }
    public string progressFullTopColor => progressFullColors[0];
    public string progressFullBottomColor => progressFullColors[1];

    public string ingredientTitle => Translation(ingredientTitleAlias);
    public string progressOverflowText => Translation(progressOverflowAlias);
    public string progressFullText => Translation(progressFullAlias);
    public string progressIncompleteText => Translation(progressIncompleteAlias);
    public string progressStartText => Translation(progressStartAlias);

    /// <exception cref="InvalidDataException">A type that is neither basic nor christmas.</exception>
    public static ArtifactExchangeLayoutConfig Create(RawArtifactExchangeLayoutConfig data) =>
        data.type switch
        {
            TYPE_BASIC => new ArtifactExchangeLayoutConfig(data),
            TYPE_CHRISTMAS => new ChristmasArtifactExchangeLayoutConfig(data),
            _ => throw new InvalidDataException($"Unknown artifact exchange layout config type [{data.type}]"),
        };

    public virtual ArtifactExchangeWindowModel CreateWindowModel(ArtifactExchangeModel exchange) =>
        new(exchange, GetWindowType());

    public virtual string GetWindowType() => ArtifactExchangeWindowModel.TYPE;

    /// <summary>
    /// The layer of the flying icons, made with the first window that asks, and kept for the next ones; a window that
    /// has gone, with all that was under it, hands the layer to the one that asks next.
    /// </summary>
    public AnimationLayout GetAnimationLayout(UiNode window) =>
        animationLayout is { targetLayer.IsDestroyed: false } kept ? kept : animationLayout = CreateLayout(window);

    public virtual AnimationLayout CreateLayout(UiNode window) => new(window);

    /// <summary>Looked up on first use, and kept once it is not empty.</summary>
    string Translation(string alias)
    {
        if (translations.TryGetValue(alias, out var text))
            return text;
        text = Library.Translate(alias);
        if (!string.IsNullOrEmpty(text))
            translations[alias] = text;
        return text;
    }
}
