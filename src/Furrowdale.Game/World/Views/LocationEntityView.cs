namespace Furrowdale.World;

/// <summary>The view of an object or character: it follows the entity's signals and is the target of its renderer.</summary>
public class LocationEntityView : IsoObjectView
{
    bool isOnStage;

    public LocationEntityModel entityModel => (LocationEntityModel)model;
    public StateRenderer stateRenderer => entityModel.GetRenderer();
    public Signal<LocationEntityView> setMovableViewSignal { get; } = new();
    public Signal redrawGroundSignal => entityModel.redrawGroundSignal;
    public Signal unsetMovableViewSignal => entityModel.unsetMovableViewSignal;

    /// <summary>False once the entity has been given a newer view.</summary>
    bool ownsRenderer => stateRenderer.target == null || stateRenderer.target == this;

    public override void SetModel(IsoObjectModel model)
    {
        base.SetModel(model);
        OnAddedToStage();
    }

    public void OnRemovedFromStage()
    {
        if (!isOnStage)
            return;
        isOnStage = false;
        ReleaseListeners();
        ClearFilter();
        if (ownsRenderer)
            ClearRenderer();
        setMovableViewSignal.RemoveAll();
        AfterRemovedFromStage();
    }

    public virtual void RenderState(bool forceRender = false) =>
        stateRenderer.Render(entityModel.GetGraphicState(), forceRender);

    public void ClearRenderer() => stateRenderer.Clear();

    /// <summary>Whether the entity is known to the server; unlike <c>IsActive</c> it says nothing of the node.</summary>
    public bool IsEntityActive() => entityModel.isActive;

    public override string ToString() =>
        model == null ? base.ToString() : $"id {entityModel.instanceId}, position {model.GetPosition()}";

    /// <summary>Listens to the signals of the kind's own model, through <see cref="IsoObjectView.Listen"/>.</summary>
    protected virtual void AddSpecifiedModelListeners() { }

    protected virtual void AfterAddedToStage() => RenderState();

    protected virtual void AfterRemovedFromStage()
    {
        if (ownsRenderer)
            entityModel.AfterViewRemove();
    }

    protected virtual void OnEntityRemove()
    {
        ClearFilter();
        sortable?.Destroy();
        if (ownsRenderer)
            stateRenderer.RemoveLayers();
        Node.DestroyChildren();
    }

    protected virtual void OnPositionChange() => UpdateScreenPosition();

    protected virtual void OnViewRollOver() => SetFilter();

    protected void OnStartMove() => setMovableViewSignal.Invoke(this);

    protected override void OnDestroyed()
    {
        OnRemovedFromStage();
        base.OnDestroyed();
    }

    void OnAddedToStage()
    {
        isOnStage = true;
        AddBaseModelListeners();
        AddSpecifiedModelListeners();
        stateRenderer.target = this;
        entityModel.OnViewInit();
        AfterAddedToStage();
        entityModel.InitLocationSound();
    }

    void AddBaseModelListeners()
    {
        Listen(entityModel.rollOutSignal, ClearFilter);
        Listen(entityModel.rollOverSignal, OnViewRollOver);
        Listen(entityModel.removeEntitySignal, OnEntityGone);
        Listen(entityModel.setMovableViewSignal, OnStartMove);
        Listen(entityModel.changePositionSignal, OnModelMoved);
    }

    // The view goes with its entity: a house taken down, a crop harvested or a passer-by gone leaves no empty node
    // behind on the map, holding the old model.
    void OnEntityGone()
    {
        OnEntityRemove();
        Node.Destroy();
    }

    void OnModelMoved()
    {
        OnPositionChange();
        sortable?.OnMoved();
    }
}
