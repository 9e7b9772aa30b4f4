/*
 * Decides how a crop looks and what a click on it does, from the amount grown and the state of its
 * cycle timer. GetMainAction picks the action and GetConstructedState the picture, which
 * UpdateCropRendererState hands to the crop's renderer. Skipping, whether from a click or the
 * hint's button, ends in a CropSkipAction.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A crop: a generator of a single cycle, with layers of its own that lie over the plot's.</summary>
public class CropBehavior(
    CycleTimerBehavior timerBehavior,
    GeneratorObjectData staticModel,
    IUserData userData,
    ObjectModel targetModel
) : GeneratorBehavior(timerBehavior, staticModel, userData)
{
    public CropStateRenderer renderer { get; } = new();
    public int cropId => staticModel.id;
    public string? iconUrl => resultResource.iconUrl;
    public override bool isFull => false;
    public override bool isReadyToUse => amount >= 1 && !isBusy;
    protected override bool enabledSocialBonusOnUse => isReadyToUse;

    /// <summary>
    /// Ripe shows the full state and a running cycle past its half the intermediate one; a cycle
    /// before its half, or none running, shows the empty one.
    /// </summary>
    public override GraphicStateData GetConstructedState() =>
        isReadyToUse ? staticModel.fullState
        : isBusy && timerBehavior.isHalfCycleReached ? staticModel.intermediateState
        : staticModel.emptyState;

    public void UpdateCropRendererState() => renderer.SetCropState(GetConstructedState());

    /// <summary>
    /// Order matters: fertilizing is tested before busy, so a growing crop that can be fertilized
    /// offers that instead of the busy hint.
    /// </summary>
    public override IEntityAction GetMainAction(ObjectModel target) =>
        isReadyToUse ? GetUseAction(target)
        : isFertilizable ? GetFertilizerGeneratorAction(target)
        : isBusy ? new ShowBusyHintAction(target, userData)
        : new CropSkipAction(target, userData, this);

    public override IEntityAction GetFertilizerGeneratorAction(ObjectModel target) =>
        new ShowFertilizerCropAction(target, userData, staticModel);

    public override int GetSkipPrice() => timerBehavior.GetSkipPrice();

    public void Skip() => new CropSkipAction(targetModel, userData, this).Execute();

    public override ObjectHintBase CreateHint()
    {
        var made = (GeneratorHint)base.CreateHint();
        made.SkipSignal.Add(Skip);
        // Copied once, so a hint made while the plot awaits an answer starts out as waiting.
        made.isProcessing = targetModel.isProcessing;
        return made;
    }

    /// <summary>
    /// While collecting, the crop is harvested directly; otherwise the basket is offered first.
    /// </summary>
    protected override IEntityAction GetUseAction(ObjectModel target) =>
        isCollecting ? new CropUseAction(this, target, userData) : new ShowCropAction(target, userData);

    protected override void UpdateTitleHint(GeneratorHint shown) { }

    protected override void UpdateAccumulativeGeneratorHint(GeneratorHint shown) { }
}
