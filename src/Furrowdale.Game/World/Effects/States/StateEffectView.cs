/*
 * SetModel makes the emitter, the stage hooks attach and destroy it, and two signals keep its
 * visibility and its cell in step with the effect and the entity it follows. The scene position
 * comes from the target, shifted by the effect's offsets. SkinEffectViewRenderer puts this view on
 * a new node and hands it to Show.
 */
namespace Furrowdale.World;

/// <summary>Shows a state effect's emitter at the entity that it follows.</summary>
public class StateEffectView : LocationEntityView
{
    MapObjectParticle particle = null!;

    StateEffectModel stateEffectModel => (StateEffectModel)model;

    public override void SetModel(IsoObjectModel model)
    {
        // Made before base.SetModel, so that whatever that call sets off finds the emitter in
        // place.
        particle = new(((StateEffectModel)model).particleConfig);
        base.SetModel(model);
    }

    /// <summary>
    /// The Y offset is subtracted: a target at (10, 5) with offsets 2 and 3 puts the node at (12,
    /// 2).
    /// </summary>
    public override void UpdateScreenPosition() =>
        Node.Position =
            stateEffectModel.targetModel.screenPosition
            + new Vector2(stateEffectModel.offsetX, -stateEffectModel.offsetY);

    protected override void AddSpecifiedModelListeners()
    {
        Listen(stateEffectModel.changeEffectEnabledSignal, OnEnabledChange);
        Listen(stateEffectModel.targetModel.changePositionSignal, FollowTarget);
    }

    protected override void AfterAddedToStage()
    {
        particle.view?.SetParent(Node);
        // The signal reports only changes, so the value already in force has to be applied here.
        OnEnabledChange(stateEffectModel.effectEnabled);
    }

    protected override void AfterRemovedFromStage() => particle.view?.Destroy();

    void FollowTarget() => Move(stateEffectModel.targetModel.isoX, stateEffectModel.targetModel.isoY);

    void OnEnabledChange(bool enabled) => particle.emitterAlpha = enabled ? 1 : 0;
}

/// <summary>Makes the view of a state effect.</summary>
public class SkinEffectViewRenderer(StateEffectModel effect) : ViewRenderer(effect)
{
    public override LocationEntityView Render() =>
        Show(new Node($"SkinEffectViewRenderer instanceId : {model.instanceId}", null).Add<StateEffectView>());
}
