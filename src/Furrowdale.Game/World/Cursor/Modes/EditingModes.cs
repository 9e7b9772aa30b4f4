/*
 * Holds the modes that sell, store, move or mirror a placed object, each pairing a check on the
 * ObjectModel with the action to give. CursorModeFlippableObject also follows the chosen object:
 * giving an action caches the object, and its signals then switch the caption as a move starts and
 * stops.
 */
namespace Furrowdale.World;

/// <summary>A tap sells the object.</summary>
public class CursorModeRemove() : CursorModeStatic(REMOVE, "remove")
{
    /// <summary>
    /// Replaces the base check, so selectable is not asked here; GetModeAction still requires
    /// canHandleActions first.
    /// </summary>
    protected override bool CheckObjectDomainParameters(ObjectModel model) =>
        model is { removable: true, isUseLimitReached: true, isInUseQueue: false };

    protected override IEntityAction GetSpecifiedAction(ObjectModel model) => model.GetRemoveAction();
}

/// <summary>A tap puts the object into storage.</summary>
public class CursorModeStore() : CursorModeStatic(STORE, "store")
{
    protected override bool CheckObjectDomainParameters(ObjectModel model) => model.storable;

    protected override IEntityAction GetSpecifiedAction(ObjectModel model) => model.GetStoreAction();
}

/// <summary>A placed object is being moved.</summary>
public class CursorModeMove() : CursorModeFlippableObject(MOVE)
{
    public override ModeView RenderModeView() => RenderCaptionView();

    protected override bool CheckObjectDomainParameters(ObjectModel model) => model.movable;

    protected override IEntityAction GetSpecifiedAction(ObjectModel model) => model.GetMoveAction();
}

/// <summary>A tap mirrors the object.</summary>
public class CursorModeFlip() : CursorModeFlippableObject(FLIP, "flip")
{
    protected override bool CheckObjectDomainParameters(ObjectModel model) => model.flippable;

    protected override IEntityAction GetSpecifiedAction(ObjectModel model) => model.GetFlipAction();
}

/// <summary>A mode in which an object is dragged; its caption changes while that lasts.</summary>
public abstract class CursorModeFlippableObject(string name, string? icon = null) : CursorModeStatic(name, icon)
{
    ObjectModel? objectModel;
    bool objectModeStarted;

    protected ModeBuildCursorParams? modeBuildCursorParams { get; private set; }

    public void SetCursorModeParams(ModeBuildCursorParams parameters) => modeBuildCursorParams = parameters;

    public override string GetModeViewCaptionText() =>
        Translator.Translate(
            objectModeStarted ? "ui_mode_move_flippable_object_caption" : "ui_mode_move_not_flippable_object_caption"
        );

    /// <summary>
    /// Dropping the object also ends the subscriptions, so a mode that has been left no longer
    /// reacts to its moves.
    /// </summary>
    public override void ClearParams()
    {
        CacheObjectModel(null);
        (objectModeStarted, modeBuildCursorParams) = (false, null);
    }

    public override void Clear()
    {
        base.Clear();
        ClearParams();
    }

    protected override void InternalCursorModeHandler(ObjectModel model) => CacheObjectModel(model);

    /// <summary>
    /// The handlers leave the old object before the new one is stored. Choosing the same object
    /// twice therefore still leaves one subscription, and passing null only unsubscribes.
    /// </summary>
    void CacheObjectModel(ObjectModel? model)
    {
        objectModel?.setMovableViewSignal.Remove(OnStartMove);
        objectModel?.unsetMovableViewSignal.Remove(OnStopMove);
        objectModel = model;
        model?.setMovableViewSignal.Add(OnStartMove);
        model?.unsetMovableViewSignal.Add(OnStopMove);
    }

    void OnStartMove()
    {
        objectModeStarted = true;
        modeView?.UpdateViewText();
    }

    /// <summary>
    /// The flag is reset before the text is refreshed, because the view's caption depends on it.
    /// The object is forgotten too, so a later move is followed only after the mode gives an action
    /// again.
    /// </summary>
    void OnStopMove()
    {
        ClearParams();
        modeView?.UpdateViewText();
    }
}
