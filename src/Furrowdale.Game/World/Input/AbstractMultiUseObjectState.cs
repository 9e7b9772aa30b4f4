namespace Furrowdale.World;

/// <summary>
/// One drag from a menu uses many objects: first the one that the menu belongs to, and then every other of its type
/// that is ready when the pointer reaches it. A collecting drag takes what is ready in whichever order it comes.
/// </summary>
public abstract class AbstractMultiUseObjectState<T>(
    T target,
    LocationInputDependenceLinks links,
    IInteractiveEntity? rolledModel
) : DefaultState(links, rolledModel)
    where T : ObjectModel
{
    IEntityAction? useAction;
    bool targetUsed;

    public bool isMultiUseStarted => useAction != null;

    public override bool isHolding => Pointer.IsDown;

    public override void AfterStateSet() => target.OnRollOver();

    public override void MoveHandler(Vector2 position, bool isDrag) =>
        UseAlongTheDrag(position, isDrag, () => useAction);

    public override bool PressEndHandler(Vector2 position)
    {
        cursorModeController.SetModeMain();
        OnModelRollOut(isOnInterface: false);
        if (!isPressed || isDragged)
            base.PressEndHandler(position);
        else if (!isMultiUseStarted)
            SetMainModeAndCloseAllWindows();
        return false;
    }

    // Or merely hovering would go on using objects after a drag that ended over a panel.
    public override void PressEndOnInterfaceHandler()
    {
        base.PressEndOnInterfaceHandler();
        if (isMultiUseStarted)
            cursorModeController.SetModeMain();
    }

    public override void PressHandler(Vector2 position) { }

    public override void PressLongHandler(Vector2 position) { }

    public override void OnModelRollOut(bool isOnInterface)
    {
        base.OnModelRollOut(isOnInterface);
        target.OnRollOut();
    }

    protected abstract bool IsObjectReadyToUse(T model);

    /// <summary>Whether a ready object reached before the menu's own starts the use as that one would.</summary>
    protected virtual bool usesWhatComesFirst => false;

    protected override void HandleModelRollOver(LocationEntityModel? model, Type? targetType = null)
    {
        if (model == target && !targetUsed)
        {
            targetUsed = true;
            if (isMultiUseStarted)
                base.HandleModelRollOver(target);
            else
                ExecuteEntityAction(useAction = GetEntityAction(target));
        }
        else if (
            model is T other
            && other != target
            && other.type == target.type
            && IsObjectReadyToUse(other)
            && (isMultiUseStarted || usesWhatComesFirst)
        )
        {
            if (isMultiUseStarted)
                base.HandleModelRollOver(other);
            else
                ExecuteEntityAction(useAction = GetEntityAction(other));
        }
    }
}

public class CollectState(ObjectModel target, LocationInputDependenceLinks links, IInteractiveEntity? rolledModel)
    : AbstractMultiUseObjectState<ObjectModel>(target, links, rolledModel)
{
    // A player drags the basket over the ripe crops nearest to it, which need not be the one whose menu it came from.
    protected override bool usesWhatComesFirst => true;

    protected override bool IsObjectReadyToUse(ObjectModel model) => model.canUse;
}

public class FertilizerState(ObjectModel target, LocationInputDependenceLinks links, IInteractiveEntity? rolledModel)
    : AbstractMultiUseObjectState<ObjectModel>(target, links, rolledModel)
{
    protected override bool IsObjectReadyToUse(ObjectModel model) => model.isBusy;
}

public class FarmFeedState(ObjectModel target, LocationInputDependenceLinks links, IInteractiveEntity? rolledModel)
    : AbstractMultiUseObjectState<ObjectModel>(target, links, rolledModel)
{
    protected override bool IsObjectReadyToUse(ObjectModel model) => true;
}

public class GeneratorRecycleState(
    GeneratorModel target,
    LocationInputDependenceLinks links,
    IInteractiveEntity? rolledModel
) : AbstractMultiUseObjectState<GeneratorModel>(target, links, rolledModel)
{
    protected override bool IsObjectReadyToUse(GeneratorModel model) => model.isReadyToStartCycle;
}
