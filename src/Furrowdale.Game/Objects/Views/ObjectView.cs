namespace Furrowdale.Objects;

/// <summary>The view of an object that the player owns: it follows the model's changes and takes taps.</summary>
public class ObjectView : ObjectViewBase
{
    public new const string TEMPLATE = "Prefabs/Isometric/ObjectView";

    PolygonCollider _collider = null!;

    public ObjectModel GetObjectModel() => (ObjectModel)model;

    /// <summary>A second area, beside the state's own, that takes taps: the crop that stands over a plot's soil.</summary>
    PolygonCollider? _overCollider;

    public override void RenderState(bool forceRender = false)
    {
        base.RenderState(forceRender);
        SetHitPolygon(baseModel.state?.hitPolygon);
    }

    /// <summary>
    /// Takes taps over an area of the view's space besides the state's own, such as the crop that stands over its
    /// soil; none takes them over nothing more. The two are kept apart rather than joined in one outline, which would
    /// reach over the neighbours in between.
    /// </summary>
    public void TakeHitsOver(Vector2[]? localPoints)
    {
        if (localPoints is not { Length: > 0 } && _overCollider is null)
            return;
        _overCollider ??= Node.Add<PolygonCollider>();
        _overCollider.Points = localPoints ?? [];
        _overCollider.Enabled = _overCollider.Points.Length > 0;
    }

    public override void SetHitPolygon(Vector2[]? data)
    {
        _collider.Enabled = data is { Length: > 0 };
        _collider.Points = data ?? [];
    }

    protected override void AddSpecifiedModelListeners()
    {
        var shown = GetObjectModel();
        Listen(shown.changeStateSignal, OnStateChange);
        Listen(shown.flippedSignal, FlipHorizontal);
        Listen(shown.characterInteractionSignal, OnCharacterInteraction);
        Listen(shown.stockDestroyerGroundSelectSignal, OnViewStockDestroyerGroundSelect);
        Listen(shown.stockDestroyerGroundDeselectSignal, OnViewStockDestroyerGroundDeselect);
        Listen(shown.userData.userPreferences.switchHiddenStateSignal, OnHiddenStateSwitched);
    }

    protected override void OnEntityRemove()
    {
        base.OnEntityRemove();
        TakeHitsOver(null);
        SetHitPolygon(null);
    }

    protected override void OnViewRollOver()
    {
        stateRenderer.AnimateOnRollOver();
        base.OnViewRollOver();
    }

    void OnStateChange() => RenderState();

    void OnCharacterInteraction() => (stateRenderer as ObjectStateRenderer)?.OnCharacterInteraction();

    void OnViewStockDestroyerGroundSelect() => stateRenderer.SetAlpha(BaseObjectModel.PROCESSING_ALPHA_VALUE);

    void OnViewStockDestroyerGroundDeselect() => stateRenderer.SetAlpha(1);

    void OnHiddenStateSwitched()
    {
        if (model.hideable)
            model.SwitchHiddenState();
    }

    [Template(TEMPLATE)]
    Node Build()
    {
        var node = new Node(nameof(ObjectView));
        _collider = node.Add<PolygonCollider>();
        return node;
    }
}

public class ObjectViewRenderer(ObjectModel model) : ViewRenderer(model)
{
    public override LocationEntityView Render() => Show<ObjectView>(ObjectView.TEMPLATE);
}
