namespace Furrowdale.World;

/// <summary>
/// A barrier in a locked area. It shows the stage that the area has reached, and changes its picture as soon as a
/// stage is finished, so that the player sees the work done without going away and coming back.
/// </summary>
public class AreaLockObjectModel : DefaultObjectModel
{
    readonly AreaLockObjectData barrier;
    int areaBuildUpIndex;

    public AreaLockObjectModel(
        DefaultObjectData data,
        AreaLockObjectData barrier,
        PlayerPreferences? preferences,
        AreasHandler? areas
    )
        : base(data, barrier, preferences, areas)
    {
        this.barrier = barrier;
        areaBuildUpIndex = areas?.GetArea(data.areaId)?.buildupIndex ?? 0;
        areas?.areaChangedSignal.Add(OnAreaChange);
    }

    public override ViewRenderer GetViewRenderer(Node parentLayer) => new AreaLockObjectViewRenderer(this);

    protected override GraphicStateData? GetConstructedState() =>
        barrier.GetAreaBuildUpState(areaBuildUpIndex) ?? state ?? barrier.firstGraphicState;

    void OnAreaChange(UserAreaModel area)
    {
        if (area.id != areaId || area.buildupIndex == areaBuildUpIndex)
            return;
        areaBuildUpIndex = area.buildupIndex;
        DispatchChangeStateSignal();
    }

    protected override void ClearSpecifiedSignals()
    {
        areaHandler?.areaChangedSignal.Remove(OnAreaChange);
        base.ClearSpecifiedSignals();
    }
}

/// <summary>The barrier's view: unlike other scenery, it draws again when its model changes.</summary>
public class AreaLockObjectView : ObjectViewBase
{
    public new const string TEMPLATE = "Prefabs/Isometric/AreaLockObjectView";

    protected override void AddSpecifiedModelListeners() => Listen(baseModel.changeStateSignal, OnStateChange);

    void OnStateChange() => RenderState();

    [Template(TEMPLATE)]
    Node Build() => new(nameof(AreaLockObjectView));
}

public class AreaLockObjectViewRenderer(AreaLockObjectModel model) : ViewRenderer(model)
{
    public override LocationEntityView Render() => Show<AreaLockObjectView>(AreaLockObjectView.TEMPLATE);
}
