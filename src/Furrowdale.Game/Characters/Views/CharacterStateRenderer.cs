namespace Furrowdale.Characters;

/// <summary>Draws a character's layers, and the wish bubble above its head.</summary>
public class CharacterStateRenderer : StateRenderer
{
    const float WISH_INDICATOR_GAP = 50;

    Node? wishIndicator;

    public Signal wishIndicatorPressSignal { get; } = new();

    public void ShowWishIndicator()
    {
        if (wishIndicator is not { IsDestroyed: false })
        {
            var bubble = Templates.Create<CharacterWishIndicator>(
                "Prefabs/Components/CharacterWishIndicator",
                target!.Node
            );
            bubble.Init(this);
            wishIndicator = bubble.Node;
        }
        AlignWishIndicator();
    }

    public void HideWishIndicator()
    {
        wishIndicator?.Destroy();
        wishIndicator = null;
    }

    // A waiting recruit is marked by the cursor over it and by the window that its tap opens, not by a sign above it.
    public virtual void ShowProlongIndicator() { }

    public virtual void HideProlongIndicator() { }

    protected override void OnRenderLayersComplete() => AlignWishIndicator();

    void AlignWishIndicator()
    {
        if (wishIndicator is not { IsDestroyed: false })
            return;
        var height = layers.Max(layer => layer.GetInChildren<SpriteRenderer>()?.Bounds.Height) ?? 0;
        wishIndicator.Position = new(0, height + WISH_INDICATOR_GAP);
    }
}
