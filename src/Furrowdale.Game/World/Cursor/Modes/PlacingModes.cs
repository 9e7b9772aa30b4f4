/*
 * Holds the modes that put down new wares or objects from storage. They override GetModeAction to
 * go straight to GiveAction, so neither canHandleActions nor selectable is asked of the object
 * being placed. The price or the stored resource has to be set before the strip is rendered for it
 * to show.
 */
namespace Furrowdale.World;

/// <summary>A ware is being put down; the HUD shows its price.</summary>
public class CursorModeBuild() : CursorModeFlippableObject(BUILD)
{
    public override IEntityAction? GetModeAction(ObjectModel model) => GiveAction(model);

    public override ModeView RenderModeView()
    {
        // A live view is reused and a destroyed one reads as null and is replaced; Init runs
        // either way, so the current prices are passed on.
        var view = (ModeBuildView)(modeView ??= Templates.Create<ModeBuildView>());
        view.Init(this, modeBuildCursorParams?.costModels);
        return view;
    }

    protected override IEntityAction GetSpecifiedAction(ObjectModel model) => model.GetBuildAction();
}

/// <summary>One of a ware after another is being put down.</summary>
public class CursorModeMultiBuild : CursorModeBuild
{
    protected override IEntityAction GetSpecifiedAction(ObjectModel model) => model.GetMultiBuildAction();
}

/// <summary>Objects from storage are being put down; the caption counts those left.</summary>
public class CursorModeRestore() : CursorModeStatic(RESTORE)
{
    StoredObjectResource? resource;

    public override bool hasStaticIcon => false;

    /// <summary>
    /// Moves the amount listener from the old resource to the new one, so the caption follows just
    /// one; null stops listening.
    /// </summary>
    public void SetRestoreParams(StoredObjectResource? value)
    {
        resource?.changeAmountSignal.Remove(OnResourceAmountChange);
        resource = value;
        resource?.changeAmountSignal.Add(OnResourceAmountChange);
    }

    public void UpdateResourceAmount() => modeView?.UpdateViewText();

    public override IEntityAction? GetModeAction(ObjectModel model) => GiveAction(model);

    /// <summary>
    /// With no resource set the caption counts 0.
    /// </summary>
    public override string GetModeViewCaptionText() =>
        Translator.Translate("ui_mode_restore_caption", new() { ["amount"] = $"{resource?.amount ?? 0}" });

    public override ModeView RenderModeView() => RenderCaptionView();

    public override void ClearParams() => SetRestoreParams(null);

    protected override IEntityAction? GetSpecifiedAction(ObjectModel model) =>
        resource == null ? null : model.GetRestoreAction(resource);

    void OnResourceAmountChange(int amount) => UpdateResourceAmount();
}
