namespace Furrowdale.World;

/// <summary>Spawns one-shot effects over or under the objects, and steps their sprites until they have faded.</summary>
public class VisualEffectRenderer(Node belowLayer, Node aboveLayer, int tileSize) : Component
{
    const float FADED_ALPHA = 0.1f;

    readonly List<VisualEffectView> visualEffects = [];

    // Faded sprites wait here, out of the scene, for the next burst: walkers raise dust every few steps, and a sprite
    // made anew each time was most of what a frame of the village allocated.
    readonly Node spareNode = new("SpareVisualEffects");
    readonly Stack<VisualEffectView> spares = [];

    public int visualEffectCount => visualEffects.Count;

    public void CreateVisualEffect(AbstractVisualEffect? effect, Vector2 position, Rect bounds)
    {
        if (effect == null)
            throw new ArgumentException("Effect data must be not null");
        effect.CreateVisualEffectView(
            position,
            bounds,
            this,
            effect.placeAboveTarget ? aboveLayer : belowLayer,
            tileSize
        );
    }

    /// <summary>Puts a sprite of an effect into a layer, and steps it until it has faded.</summary>
    public void Spawn(VisualEffectData data, Node layer, Vector2 position)
    {
        var view = spares.TryPop(out var spare)
            ? spare
            : new Node(nameof(VisualEffectView), spareNode).Add<VisualEffectView>();
        view.Node.SetParent(layer);
        view.Node.Position = position;
        view.Init(data);
        visualEffects.Add(view);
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
            view.Node.SetParent(spareNode);
            spares.Push(view);
        }
    }
}
