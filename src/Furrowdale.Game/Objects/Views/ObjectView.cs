namespace Furrowdale.Objects;

/// <summary>The view of an object that the player owns: it follows the model's changes and takes taps.</summary>
public class ObjectView : ObjectViewBase
{
    public new const string TEMPLATE = "Prefabs/Isometric/ObjectView";

    PolygonCollider _collider = null!;

    public ObjectModel GetObjectModel() => (ObjectModel)model;

    /// <summary>Points beyond the state's own hit area, in the view's space, that take taps too.</summary>
    Vector2[] overPoints = [];

    public override void RenderState(bool forceRender = false)
    {
        base.RenderState(forceRender);
        SetHitPolygon(baseModel.state?.hitPolygon);
    }

    /// <summary>
    /// Widens the state's hit area over points of the world, such as the tops of a crop that stands over its soil;
    /// none narrows it back.
    /// </summary>
    public void TakeHitsOver(IEnumerable<Vector2> worldPoints)
    {
        if (!Matrix3x2.Invert(Node.WorldMatrix, out var toLocal))
            return;
        overPoints = [.. worldPoints.Select(point => Vector2.Transform(point, toLocal))];
        SetHitPolygon(baseModel.state?.hitPolygon);
    }

    public override void SetHitPolygon(Vector2[]? data)
    {
        var points = overPoints.Length == 0 ? data ?? [] : Polygon.Hull([.. data ?? [], .. overPoints]);
        _collider.Enabled = points.Length > 0;
        _collider.Points = points;
    }

    protected override void AddSpecifiedModelListeners() =>
        Array.ForEach(GetListeners(), link => link.signal.Add(link.listener));

    protected override void RemoveSpecifiedModelListeners() =>
        Array.ForEach(GetListeners(), link => link.signal.Remove(link.listener));

    protected override void OnEntityRemove()
    {
        base.OnEntityRemove();
        RemoveSpecifiedModelListeners();
        overPoints = [];
        SetHitPolygon(null);
    }

    protected override void OnViewRollOver()
    {
        stateRenderer.AnimateOnRollOver();
        base.OnViewRollOver();
    }

    (Signal signal, Action listener)[] GetListeners()
    {
        var shown = GetObjectModel();
        return
        [
            (shown.changeStateSignal, OnStateChange),
            (shown.flippedSignal, FlipHorizontal),
            (shown.characterInteractionSignal, OnCharacterInteraction),
            (shown.stockDestroyerGroundSelectSignal, OnViewStockDestroyerGroundSelect),
            (shown.stockDestroyerGroundDeselectSignal, OnViewStockDestroyerGroundDeselect),
            (shown.userData.userPreferences.switchHiddenStateSignal, OnHiddenStateSwitched),
        ];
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
