/*
 * Holds the modes for extracting stock, fertilising, feeding farms and restarting generators.
 * Those that need a parameter get it from a setter before use and lose it in ClearParams; until it
 * is set, their object check fails and no action is given. The check runs before
 * GetSpecifiedAction, which relies on it for its casts and non-null parameters.
 */
namespace Furrowdale.World;

/// <summary>Who is to extract what, and for which site.</summary>
public record ExtractStockCursorParams(
    CharacterModel? worker,
    ExtractionModel extraction,
    AbstractResourceData resource,
    string? cursorIconTextureName
)
{
    public int resourceId => resource.id;
    public string resourceName => resource.name;

    public string GetTargetDescription() => extraction.GetTargetDescription();
}

/// <summary>The player picks the stock that a worker is to extract.</summary>
public class CursorModeExtractStock() : CursorModeStatic(EXTRACT)
{
    ExtractStockCursorParams? parameters;

    /// <summary>
    /// Assigns the icon property directly because CursorModeStatic ignores SetIconTextureName.
    /// Passing null therefore clears the icon along with the parameters.
    /// </summary>
    public void SetExtractParams(ExtractStockCursorParams? value) =>
        (parameters, iconTextureName) = (value, value?.cursorIconTextureName);

    public override string GetModeViewCaptionText() =>
        $"{base.GetModeViewCaptionText()} {parameters?.GetTargetDescription()} "
        + Translator.Translate(
            "ui_mode_extract_action",
            new() { ["resource_name"] = Translator.InSentence(parameters?.resourceName ?? "") }
        );

    public override void ClearParams() => SetExtractParams(null);

    /// <summary>
    /// Having the right type is not enough: the stock must still hold the resource with the
    /// requested id. For a request with id 7, a stock without resource 7 gives no action.
    /// </summary>
    protected override bool CheckObjectDomainParameters(ObjectModel model) =>
        parameters != null && model is StockModel stock && stock.HasResourceToExtract(parameters.resourceId);

    protected override IEntityAction? GetSpecifiedAction(ObjectModel model) =>
        ((StockModel)model).GetExtractByWorkerAction(parameters!);
}

public record FertilizeCursorParams(FertilizerResource fertilizer);

/// <summary>A tap or a drag spreads a fertiliser.</summary>
public class CursorModeFertilize() : CursorModeStatic(FERTILIZE, "fertilize")
{
    FertilizerResource? fertilizer;

    public override bool returnToMainModeOnMapClicked => true;

    public void SetFertilizeParams(FertilizeCursorParams parameters) => fertilizer = parameters.fertilizer;

    /// <summary>
    /// Without a fertiliser the group name is simply left blank, so the caption can be built at any
    /// time.
    /// </summary>
    public override string GetModeViewCaptionText() =>
        $"{base.GetModeViewCaptionText()} {fertilizer?.fertilizerGroupName} {Translator.Translate("ui_mode_fertilize_action")}";

    public override void ClearParams() => fertilizer = null;

    protected override bool CheckObjectDomainParameters(ObjectModel model) =>
        fertilizer != null && model is FertilizableObjectModel;

    /// <summary>
    /// Passes the instanceId of the chosen fertiliser, not the resource object itself.
    /// </summary>
    protected override IEntityAction? GetSpecifiedAction(ObjectModel model) =>
        ((FertilizableObjectModel)model).GetFertilizeAction(fertilizer!.instanceId);
}

/// <summary>A drag collects from one object after another.</summary>
public class CursorModeCollect : AbstractCursorMode;

/// <summary>A drag starts the same plan on one farm after another.</summary>
public class CursorModeFarmFeed : AbstractCursorMode
{
    PlanModelBase? plan;

    public void SetFeedPlan(PlanModelBase value) => plan = value;

    public override void ClearParams() => plan = null;

    /// <summary>
    /// Any FarmModel passes once a plan is set; whether the plan suits that farm is not asked here.
    /// </summary>
    protected override bool CheckObjectDomainParameters(ObjectModel model) => plan != null && model is FarmModel;

    protected override IEntityAction? GetSpecifiedAction(ObjectModel model) =>
        ((FarmModel)model).GetFarmFeedAction(plan!);
}

/// <summary>A drag restarts one generator after another.</summary>
public class CursorModeGeneratorRecycle : AbstractCursorMode
{
    /// <summary>
    /// A generator that is not ready gets no action, so a drag passes over it. This check stands in
    /// for the base one on selectable.
    /// </summary>
    protected override bool CheckObjectDomainParameters(ObjectModel model) =>
        model is GeneratorModel { isReadyToStartCycle: true };

    protected override IEntityAction? GetSpecifiedAction(ObjectModel model) =>
        ((GeneratorModel)model).GetRecycleAction();
}
