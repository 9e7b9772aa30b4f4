/*
 * Presents bare soil and a growing crop as one map object by passing most questions to whichever
 * behaviour is current: the crop's if there is one, else the plot's own. Server records drive the
 * change between them: UpdateDomainProperties makes, replaces or drops the crop behaviour, and
 * nothing here plants a crop locally. The crop behaviour, its renderer inside the plot's renderer
 * and the entry in the resource helper belong together, so they are set up and taken down as a
 * set. The half-cycle timer refreshes the crop's picture between records.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A plot: bare soil that offers seeds, or the crop that the server says grows on it.</summary>
public class PlotModel : FertilizableObjectModel, IGenerator
{
    readonly PlotBehavior plotBehavior;
    CropBehavior? cropBehavior;

    public PlotModel(RawUserObjectData record, PlotObjectData data, IUserData userData)
        : base(record, data, userData)
    {
        plotBehavior = new(data, userData);
        // Has to follow the making of plotBehavior, to which the behaviour property falls back. A
        // record that already holds a crop gets its crop behaviour here.
        UpdateDomainProperties(record);
    }

    public bool isPlanted => cropBehavior != null;

    /// <summary>The crop that grows on it, while there is one.</summary>
    public CropBehavior? crop => cropBehavior;
    /// <summary>
    /// Without a crop neither this pattern nor the one in isFull matches, so bare soil is neither
    /// busy nor full; a planted plot is always one or the other.
    /// </summary>
    public override bool isBusy => cropBehavior is { isBusy: true };
    public override bool isFull => cropBehavior is { isBusy: false };
    public override bool canUse => isFull;
    public bool canComplete => isBusy;
    public int timeLeft => behavior.timeLeft;

    /// <summary>The crop's, while there is one.</summary>
    public override int libraryId => cropBehavior?.objectId ?? base.libraryId;
    /// <summary>
    /// An open hint pins the plot, and GetMainAction gives null for as long too.
    /// </summary>
    public override bool movable => base.movable && !isShowHint;

    // The base constructor asks before the plot's own behaviour is made: the type's then.
    public override List<RandomSetChoice> socialUseRandom =>
        ((IGeneratorBehavior?)cropBehavior ?? plotBehavior)?.GetSocialUseRandom() ?? base.socialUseRandom;
    public override float hintPositionX => Math.Max(0, (cropBehavior?.renderer ?? _renderer).width * 0.5f);
    public override float hintPositionY => isPlanted ? base.hintPositionY : _renderer.height * 0.5f;

    /// <summary>
    /// Worked out at each call, so an answer kept from before a server record may belong to the
    /// other behaviour.
    /// </summary>
    IGeneratorBehavior behavior => (IGeneratorBehavior?)cropBehavior ?? plotBehavior;
    /// <summary>
    /// The cast relies on InitRenderer, which has to have run before a crop is made or cleared.
    /// </summary>
    PlotStateRenderer plotRenderer => (PlotStateRenderer)_renderer;

    public override string GetName() => isConstructed ? behavior.GetName() : base.GetName();

    public override IEntityAction? GetMainAction() => isShowHint ? null : behavior.GetMainAction(this);

    /// <summary>
    /// A plot still being built takes no seed, which callers see as null.
    /// </summary>
    public IEntityAction? GetPlantAction(CropWareModel crop) =>
        isConstructed ? behavior.GetPlantAction(this, crop) : null;

    public override bool CanUseFertilize(int resourceId) => cropBehavior?.CanUseFertilizer(resourceId) ?? false;

    public override IEntityAction? GetFertilizeAction(int fertilizerResourceId) =>
        behavior.GetFertilizeAction(this, fertilizerResourceId);

    public override IEntityAction? GetFertilizerGeneratorEntityAction() =>
        cropBehavior?.GetFertilizerGeneratorAction(this);

    public override List<int> GetProductionResourceIds() =>
        cropBehavior is { } crop ? [crop.resultResource.instanceId] : [];

    public override List<int> FilledWithResourceIds() => GetProductionResourceIds();

    public override IAction GetProductionAction(List<GameResource> resources)
    {
        var then = behavior.GetProductionAction(resources);
        return GetGuidanceAction(then, then is ShowWindowAction);
    }

    public CostHint CreateSocialUseHint() => behavior.CreateSocialUseHint();

    protected override void UpdateDomainProperties(RawUserObjectData data)
    {
        if (data is not RawCropUserObjectData { crop: { } crop })
        {
            ClearCropBehavior();
            return;
        }
        // A crop harvested and another sown out of our sight arrive as one change.
        if (cropBehavior?.cropId != crop.object_id)
        {
            // The old crop goes before the new one is made, so that its production entry and
            // renderer are not left behind. If the new id proves not to be a crop, the exception
            // leaves the plot bare.
            ClearCropBehavior();
            cropBehavior = CreateCropBehavior(crop.object_id);
        }
        // Runs for a new crop and a known one alike. The data comes first, as the picture is drawn
        // from it.
        cropBehavior.Update(crop);
        cropBehavior.UpdateCropRendererState();
        userData.resourceHelper.AddProduction(this);
    }

    protected override void InitRenderer() => _renderer = new PlotStateRenderer();

    /// <summary>
    /// A crop's own state takes the place of the one passed in, which counts only on bare soil.
    /// </summary>
    protected override void UpdateFlatten(GraphicStateData? state) =>
        base.UpdateFlatten(cropBehavior?.GetConstructedState() ?? state);

    protected override ObjectHintBase CreateHint() => behavior.CreateHint();

    protected override void InitHintFields() => (hint as GeneratorHint)?.SetCosts(cropBehavior?.GetUseCostsModels());

    protected override void UpdateHint() => behavior.UpdateHint();

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        ClearCropBehavior();
    }

    CropBehavior CreateCropBehavior(int cropId)
    {
        var data =
            Library.Instance.GetObjectData(cropId) as CropObjectData
            ?? throw new InvalidDataException($"PlotModel. Object {cropId} is not a crop");
        var timerBehavior = new CycleTimerBehavior(this, userData.timerController, data.halfCycleTime);
        timerBehavior.halfCycleSignal.Add(OnHalfCycleTimeReached);
        var crop = new CropBehavior(timerBehavior, data, userData, this);
        crop.fertilizedSignal.Add(OnCropFertilize);
        plotRenderer.SetCropRenderer(crop.renderer);
        DispatchChangeStateEffectSignal(force: true);
        return crop;
    }

    void ClearCropBehavior()
    {
        if (cropBehavior == null)
            return;
        // Done while the crop is still set, because GetProductionResourceIds gives an empty list
        // once cropBehavior is null.
        userData.resourceHelper.RemoveProduction(this);
        plotRenderer.ClearCropRenderer();
        cropBehavior.Clear();
        cropBehavior = null;
        // Sent after the field is null, so that listeners who look at the plot find it bare.
        DispatchChangeStateEffectSignal(force: true);
    }

    void OnHalfCycleTimeReached()
    {
        cropBehavior?.UpdateCropRendererState();
        DispatchChangeStateSignal();
    }

    void OnCropFertilize() => entityEffectSignal.Invoke(CropObjectData.EFFECT_CROP_FERTILIZE_ID, this);
}
