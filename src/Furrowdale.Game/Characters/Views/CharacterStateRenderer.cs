namespace Furrowdale.Characters;

/// <summary>Draws a character's layers, and the bubble of a wish or of a recruit's ended hire above its head.</summary>
public class CharacterStateRenderer : StateRenderer
{
    const float INDICATOR_GAP = 50;

    Node? wishIndicator;
    Node? prolongIndicator;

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
