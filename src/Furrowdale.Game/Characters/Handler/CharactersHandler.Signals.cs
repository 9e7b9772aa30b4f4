/*
 * Connects and disconnects the listeners between a character model and this handler.
 * AddCharacterSignals builds on AddWalkerSignals, the smaller set that visitors and satellites
 * also use, and ClearCharacterSignals undoes both. The small handlers below turn what a model
 * reports into the handler's own signals, which the drawing side listens to.
 */
namespace Furrowdale.Characters;

// What the handler hears from each of its characters, and passes on to the location and the panel.
public partial class CharactersHandler
{
    void AddCharacterSignals(CharacterModel model)
    {
        AddWalkerSignals(model);
        model.unloadAtlases.Add(OnCharacterUnloadAtlases);
        model.settleSignal.Add(CharacterSettleHandler);
        model.evictSignal.Add(CharacterEvictHandler, priority: 1);
        model.workTargetAddedSignal.Add(OnCharacterWorkStart);
        model.workCompleteSignal.Add(OnCharacterWorkComplete);
        model.needVisitSignal.Add(OnCharacterNeedVisit);
        model.showOnMapSignal.Add(OnShowCharacterOnLocation);
        model.addStateEffectSignal.Add(AddStateEffect);
        model.removeStateEffectSignal.Add(RemoveStateEffect);
    }

    /// <summary>
    /// Enough for a figure that only walks and shows effects; the rest of the set concerns
    /// settling, work, needs and state effects.
    /// </summary>
    void AddWalkerSignals(CharacterModelBase model)
    {
        model.entityEffectSignal.Add(OnCharacterVisualEffect);
        model.pathRequestSignal.Add(OnCharacterPathRequest);
        model.pathForgetSignal.Add(pathRequestQueueController.Forget);
    }

    /// <summary>
    /// Must mirror AddCharacterSignals and AddWalkerSignals together: a listener added there but
    /// not removed here would keep reacting after the character has left the drawn location.
    /// </summary>
    void ClearCharacterSignals(CharacterModel model)
    {
        model.entityEffectSignal.Remove(OnCharacterVisualEffect);
        model.pathRequestSignal.Remove(OnCharacterPathRequest);
        model.pathForgetSignal.Remove(pathRequestQueueController.Forget);
        model.unloadAtlases.Remove(OnCharacterUnloadAtlases);
        model.settleSignal.Remove(CharacterSettleHandler);
        model.evictSignal.Remove(CharacterEvictHandler);
        model.workTargetAddedSignal.Remove(OnCharacterWorkStart);
        model.workCompleteSignal.Remove(OnCharacterWorkComplete);
        model.needVisitSignal.Remove(OnCharacterNeedVisit);
        model.showOnMapSignal.Remove(OnShowCharacterOnLocation);
        model.addStateEffectSignal.Remove(AddStateEffect);
        model.removeStateEffectSignal.Remove(RemoveStateEffect);
    }

    /// <summary>
    /// An entity that is not a character is passed on as null, and the effect is still announced.
    /// </summary>
    void OnCharacterVisualEffect(string effectId, LocationEntityModel entity) =>
        effectSignal.Invoke(effectId, entity as CharacterModelBase);

    void AddStateEffect(StateEffectModel effect) => characterAddedSignal.Invoke(effect, false);

    void RemoveStateEffect(StateEffectModel effect) => characterRemovedSignal.Invoke(effect, null);

    void OnAvatarGoalQueueChange(bool isBusy) => userData.uiModel.panelModel.DispatchAvatarGoalQueueSignal(isBusy);
}
