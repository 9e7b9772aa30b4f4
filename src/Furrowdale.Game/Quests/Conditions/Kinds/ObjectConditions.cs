/*
 * Describes quest conditions on objects in the game. ConditionObject supplies the object ids and a
 * default helper, and its subtypes swap in another helper where their task needs one, giving it
 * the same ids and tags. Subtypes with no body keep the default. The custom decoration kind stands
 * apart from that base, since its ids come from a list of states.
 */
namespace Furrowdale.Quests;

// The kinds of condition that are about objects.

public abstract class ConditionObject(RawQuestCondition data) : QuestConditionData(data)
{
    /// <summary>
    /// Rebuilt on each read. A missing array gives an empty list, so the helpers are not handed a
    /// null list.
    /// </summary>
    public List<int> objectIds => [.. attributes.object_ids ?? []];

    /// <summary>
    /// The default for the object kinds, including those about production, orders and quest sets
    /// that derive from this class. A change here reaches each subtype that does not override it.
    /// Ids and tags are passed side by side, and how they combine is left to the helper.
    /// </summary>
    public override Helper CreateHelper(UserData userData) => new FindObjectHelper(objectIds, tags, userData);
}

[LibraryType("custom_decoration_set_state")]
public class ConditionCustomDecorationSetState(RawQuestCondition data) : QuestConditionData(data)
{
    /// <summary>
    /// One id per state entry, in their order and with repeats kept: entries for objects 5, 5 and 8
    /// give [5, 5, 8]. The object_ids attribute is not read, and missing states give an empty list.
    /// </summary>
    public List<int> objectIds => [.. (attributes.state ?? []).Select(state => state.object_id)];

    public override Helper CreateHelper(UserData userData) => new FindDecorationObjectHelper(objectIds, tags, userData);
}

/// <summary>
/// Keeps FindObjectHelper and the ids from ConditionObject; only the type and its library name set
/// it apart.
/// </summary>
[LibraryType("decoration_layer_change")]
public class ConditionDecorationLayerChange(RawQuestCondition data) : ConditionObject(data);

[LibraryType("decoration_state_change")]
public class ConditionDecorationStateChange(RawQuestCondition data) : ConditionObject(data);

/// <summary>
/// Differs from the base only in its helper. A further kind of this sort needs a library name, the
/// constructor and this one override, as objectIds and tags are inherited.
/// </summary>
[LibraryType("object_finish_work")]
public class ConditionObjectFinishWork(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) => new ObjectFinishWorkHelper(objectIds, tags, userData);
}

[LibraryType("object_flip")]
public class ConditionObjectFlip(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) => new ObjectFlipHelper(objectIds, tags, userData);
}

[LibraryType("object_get_from_spawn")]
public class ConditionObjectGetFromSpawn(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) => new FindObjectFromSpawn(objectIds, tags, userData);
}

[LibraryType("object_get_result")]
public class ConditionObjectGetResult(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) => new ObjectGetResultHelper(objectIds, tags, userData);
}

[LibraryType("object_have_placed")]
public class ConditionObjectHavePlaced(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) => new ObjectHavePlacedHelper(objectIds, tags, userData);
}

[LibraryType("object_have_ready")]
public class ConditionObjectHaveReady(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) => new ObjectHaveReadyHelper(objectIds, tags, userData);
}

[LibraryType("object_have_upgraded")]
public class ConditionObjectHaveUpgraded(RawQuestCondition data) : ConditionObject(data)
{
    /// <summary>
    /// A missing index reads as 0, just like an explicit 0, so code that uses this property cannot
    /// tell the two apart.
    /// </summary>
    public int upgradeIndex => attributes.upgrade_index ?? 0;

    /// <summary>
    /// The model gets this data object and can read upgradeIndex from it, while the helper below
    /// receives the index as an argument. A change to how the index is read therefore touches both.
    /// </summary>
    public override QuestConditionModel CreateConditionModel(UserData userData, QuestData questData) =>
        new ConditionObjectHaveUpgradedModel(this, questData, userData);

    public override Helper CreateHelper(UserData userData) =>
        new ObjectHaveUpgradeHelper(upgradeIndex, objectIds, tags, userData);
}

[LibraryType("object_move")]
public class ConditionObjectMove(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) => new ObjectMoveHelper(objectIds, tags, userData);
}

[LibraryType("object_place")]
public class ConditionObjectPlace(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) => new ObjectPlaceHelper(objectIds, tags, userData);
}

[LibraryType("object_recharge")]
public class ConditionObjectRecharge(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) =>
        new ObjectRechargeConditionHelper(objectIds, tags, userData);
}

[LibraryType("object_remove")]
public class ConditionObjectRemove(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) => new ObjectRemoveHelper(objectIds, tags, userData);
}

[LibraryType("object_restore")]
public class ConditionObjectRestore(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) => new ObjectRestoreHelper(objectIds, tags, userData);
}

[LibraryType("object_start_work")]
public class ConditionObjectStartWork(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) => new ObjectStartWorkHelper(objectIds, tags, userData);
}

[LibraryType("object_store")]
public class ConditionObjectStore(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) => new ObjectStoreHelper(objectIds, tags, userData);
}

[LibraryType("object_wish_complete")]
public class ConditionObjectWishComplete(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) => new ObjectWishCompleteHelper(objectIds, tags, userData);
}

/// <summary>
/// Like the layer and state change kinds, relies on the inherited FindObjectHelper, so it guides
/// the player by object and takes no level from the attributes here.
/// </summary>
[LibraryType("object_wish_level_have")]
public class ConditionObjectWishLevelHave(RawQuestCondition data) : ConditionObject(data);

[LibraryType("open_information_window")]
public class ConditionOpenInformationWindow(RawQuestCondition data) : ConditionObject(data)
{
    /// <summary>
    /// The other object kinds beside this one keep the inherited state type; this one replaces the
    /// state type, the model and the helper together.
    /// </summary>
    public override string GetStateType() => QuestConditionState.COMPLETED;

    public override QuestConditionModel CreateConditionModel(UserData userData, QuestData questData) =>
        new ConditionOpenInformationWindowModel(this, questData, userData);

    /// <summary>
    /// Uses the decoration helper in place of the inherited FindObjectHelper, as
    /// custom_decoration_set_state does, but with ids taken from object_ids.
    /// </summary>
    public override Helper CreateHelper(UserData userData) => new FindDecorationObjectHelper(objectIds, tags, userData);
}
