/*
 * Stands between the library settings and the unlockers on the location. It creates their models
 * and default records, and answers from its attributes what their start quest, stage looks, window
 * and reward command are. When the attributes are set, it also registers itself with the villager
 * that it gives.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A type of quest unlocker: a chain of stages that ends in a villager or in resources.</summary>
[LibraryType(ObjectType.TYPE_QUEST_UNLOCKER)]
public class QuestUnlockerData : AbstractObjectData<QuestUnlockerAttributes>
{
    public int shareBackgroundImageFileId => attributes.shareBackgroundImageFileId;
    public bool isEventLayout => attributes.rewardConfig.isEventLayout;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new QuestUnlockerModel(record, this, userData);

    /// <summary>
    /// The empty quest_unlocker record reads as state id 0 and a null status, so a model made from
    /// it starts as not completed.
    /// </summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawQuestUnlockerUserData { quest_unlocker = new() }, flipped);

    public override GraphicStateData GetDefaultConstructedState() => attributes.state;

    public int GetStartQuestId() => attributes.startQuestId;

    /// <summary>
    /// Null for a stage without a look of its own; the model then keeps the look of the stage
    /// before.
    /// </summary>
    public GraphicStateData? GetGraphicStateForQuest(int questId) =>
        attributes.questProgressStates.Find(progress => progress.questId == questId)?.state;

    /// <summary>
    /// A saved id that no stage lists gives null, and the model falls back on the default look.
    /// </summary>
    public GraphicStateData? GetGraphicState(int stateId) =>
        attributes.questProgressStates.Find(progress => progress.stateId == stateId)?.state;

    public WindowBaseModel? CreateWindowModel(QuestUnlockerModel target) =>
        attributes.rewardConfig.CreateWindowModel(target);

    public QuestUnlockerRewardCommand? CreateUnlockRewardCommand(QuestUnlockerModel target) =>
        attributes.rewardConfig.CreateUnlockRewardCommand(target);

    protected override void SetAttributes(AbstractObjectAttributes attributes)
    {
        base.SetAttributes(attributes);
        // The pattern alone would also let in subclasses of CharacterUnlockerConfig; the exact
        // type test keeps them from registering.
        if (
            attributes is QuestUnlockerAttributes { rewardConfig: CharacterUnlockerConfig config }
            && config.GetType() == typeof(CharacterUnlockerConfig)
        )
            Library.Instance.GetCharacterData(config.characterId)?.AddUnlocker(this);
    }
}
