namespace Furrowdale.Characters;

/// <summary>Draws a character's layers, and the bubble of a wish or of a recruit's ended hire above its head.</summary>
public class CharacterStateRenderer : StateRenderer
{
    const float INDICATOR_GAP = 50;

    /// <summary>How many clips of earlier states a character keeps hidden under its view.</summary>
    public const int KEPT_CLIPS = 8;

    Node? wishIndicator;
    Node? prolongIndicator;

    // A walking character turns at every bend of its path, and each turn would make its clip anew; the clips of the
    // states it leaves are hidden under its view instead, the oldest let go, and shown again when it turns back.
    readonly List<(AbstractLayerData Layer, Node Graphic)> shownClips = [];
    readonly List<(AbstractLayerData Layer, Node Graphic)> keptClips = [];

    /// <summary>The clips of earlier states, hidden under the view, the oldest first.</summary>
    public IEnumerable<Node> keptGraphics => keptClips.Select(clip => clip.Graphic);

    public Signal wishIndicatorPressSignal { get; } = new();
    public Signal prolongIndicatorPressSignal { get; } = new();

    public void ShowWishIndicator() =>
        Show<CharacterWishIndicator>(ref wishIndicator, "Prefabs/Components/CharacterWishIndicator");

    public void HideWishIndicator() => Hide(ref wishIndicator);

    // Without it, a recruit who has stopped work would stand there with no sign that a tap can keep him on.
    public void ShowProlongIndicator() =>
        Show<CharacterProlongIndicator>(ref prolongIndicator, "Prefabs/Components/ProlongIndication");

    public void HideProlongIndicator() => Hide(ref prolongIndicator);

    protected override void OnRenderLayersComplete() => AlignIndicators();

    protected override Node? GetGraphic(AbstractLayerData layer, TextureAtlas? atlas)
    {
        var index = keptClips.Count - 1;
        while (index >= 0 && keptClips[index].Layer != layer)
            index--;
        if (index >= 0)
        {
            var graphic = keptClips[index].Graphic;
            keptClips.RemoveAt(index);
            if (!graphic.IsDestroyed && graphic.Parent == target?.Node)
            {
                graphic.Active = true;
                shownClips.Add((layer, graphic));
                return graphic;
            }
            graphic.Destroy();
        }
        var made = base.GetGraphic(layer, atlas);
        // Only a looping clip of pictures that have come; a dynamic layer's pictures belong to whoever set them last.
        if (made != null && atlas != null && layer is MovieClipLayer { loop: true, isDynamic: false })
            shownClips.Add((layer, made));
        return made;
    }

    public override void RemoveLayers()
    {
        foreach (var (layer, graphic) in shownClips)
            if (layers.Remove(graphic) && !graphic.IsDestroyed)
            {
                graphic.Active = false;
                keptClips.Add((layer, graphic));
            }
        shownClips.Clear();
        while (keptClips.Count > KEPT_CLIPS)
        {
            keptClips[0].Graphic.Destroy();
            keptClips.RemoveAt(0);
        }
        base.RemoveLayers();
    }

    void AlignIndicators()
    {
        if (wishIndicator is not { IsDestroyed: false } && prolongIndicator is not { IsDestroyed: false })
            return;
        var height = layers.Max(layer => layer.GetInChildren<SpriteRenderer>()?.Bounds.Height) ?? 0;
        Align(wishIndicator, height);
        Align(prolongIndicator, height);
    }

    static void Align(Node? indicator, float height)
    {
        if (indicator is { IsDestroyed: false })
            indicator.Position = new(0, height + INDICATOR_GAP);
    }

    void Show<T>(ref Node? indicator, string template)
        where T : CharacterIndicator
    {
        if (indicator is not { IsDestroyed: false })
        {
            var bubble = Templates.Create<T>(template, target!.Node);
            bubble.Init(this);
            indicator = bubble.Node;
        }
        AlignIndicators();
    }

    static void Hide(ref Node? indicator)
    {
        indicator?.Destroy();
        indicator = null;
    }
}
