namespace Furrowdale.World;

/// <summary>Spawns one-shot effects over or under the objects, and steps their sprites until they have faded.</summary>
public class VisualEffectRenderer(Node belowLayer, Node aboveLayer, int tileSize) : Component
{
    const float FADED_ALPHA = 0.1f;

    readonly List<VisualEffectView> visualEffects = [];

    public int visualEffectCount => visualEffects.Count;

    public void CreateVisualEffect(AbstractVisualEffect? effect, Vector2 position, Rect bounds)
    {
        if (effect == null)
            throw new ArgumentException("Effect data must be not null");
        effect.CreateVisualEffectView(
            position,
            bounds,
            visualEffects,
            effect.placeAboveTarget ? aboveLayer : belowLayer,
            tileSize
        );
    }

    public void UpdateViews()
    {
        for (var i = visualEffects.Count - 1; i >= 0; i--)
        {
            var view = visualEffects[i];
            view.UpdateView();
            if (view.alpha > FADED_ALPHA)
                continue;
            visualEffects.RemoveAt(i);
            view.Remove();
        }
    }
}
