/*
 * Describes quest conditions on characters and pets. The types read their settings from the raw
 * record and, where the inherited behaviour is not enough, override the state type, the model or
 * the helper. Two abstract bases hold shared settings: one the character ids, the other adding
 * object ids and a compare mode. Id lists that are missing from the attributes come out empty
 * rather than null.
 */
namespace Furrowdale.Quests;

// The kinds of condition that are about characters and pets.

public abstract class ConditionCharacter(RawQuestCondition data) : QuestConditionData(data)
{
    /// <summary>
    /// Builds a new list on each read, so a caller that edits the result does not change the
    /// attributes.
    /// </summary>
    public List<int> characterIds => [.. attributes.character_ids ?? []];
}

public abstract class ConditionCharacterObject(RawQuestCondition data) : ConditionCharacter(data)
{
    public List<int> objectIds => [.. attributes.object_ids ?? []];
    /// <summary>
    /// Only a missing value falls back to "any"; an empty string is kept as it is.
    /// </summary>
    public string compareMode => attributes.character_compare_mode ?? "any";
}

[LibraryType("character_evict")]
public class ConditionCharacterEvict(RawQuestCondition data) : ConditionCharacter(data)
{
    public override Helper CreateHelper(UserData userData) => new CharacterEvictHelper(characterIds, tags, userData);
}

/// <summary>
/// Derives straight from QuestConditionData and not from ConditionCharacterObject, so it repeats
/// the two id lists, has no compareMode and gives its helper a fixed "all".
/// </summary>
[LibraryType("character_fake_work")]
public class ConditionCharacterFakeWork(RawQuestCondition data) : QuestConditionData(data)
{
    public List<int> characterIds => [.. attributes.character_ids ?? []];
    public List<int> objectIds => [.. attributes.object_ids ?? []];
    public int time => attributes.time;
    /// <summary>
    /// True only for exactly 1; a missing value, 0 or 2 reads as false.
    /// </summary>
    public bool workerHide => attributes.worker_hide == 1;
    /// <summary>
    /// The list pattern needs at least one character, so null and an empty string both give
    /// "collect".
    /// </summary>
    public string workerAnimation => attributes.worker_animation is [_, ..] pose ? pose : "collect";
    public string busyStateAlias =>
        attributes.busy_state_alias is [_, ..] alias ? alias : "ui_condition_fake_work_active_descr";
    /// <summary>
    /// Null when the array is missing or empty, so callers must check for null. The list is built
    /// on the first read and kept in the backing field; later reads return the same instance, so an
    /// edit to it lasts, unlike an edit to the id lists above. The casts drop any fraction of a
    /// coordinate: 3.7 becomes 3.
    /// </summary>
    public List<ActionPointData>? actionPoints =>
        attributes.action_points is [_, ..] points
            ? field ??= [
                .. points.Select(point => new ActionPointData(
                    (int)point.x,
                    (int)point.y,
                    int.MaxValue,
                    int.MaxValue,
                    point
                )),
            ]
            : null;

    public override QuestConditionModel CreateConditionModel(UserData userData, QuestData questData) =>
        new ConditionCharacterFakeWorkModel(this, questData, userData);

    /// <summary>
    /// The same tags go in twice, once beside the character ids and once beside the object ids,
    /// because the condition has a single set of tags for both.
    /// </summary>
    public override Helper CreateHelper(UserData userData) =>
        new CharacterStartFakeWorkHelper(this, characterIds, tags, objectIds, tags, userData, "all");
}

[LibraryType("character_finish_work")]
public class ConditionCharacterFinishWork(RawQuestCondition data) : ConditionCharacterObject(data)
{
    /// <summary>
    /// Passes null where character_settle and character_start_work pass compareMode, so that
    /// attribute does not reach this helper.
    /// </summary>
    public override Helper CreateHelper(UserData userData) =>
        new CharacterFinishWorkHelper(characterIds, tags, objectIds, tags, userData, null);
}

/// <summary>
/// Adds nothing to its parent: the appearance ids, outfit ids and helper are those of
/// ConditionCharacterSetAppearance, and a change there applies here too.
/// </summary>
[LibraryType("character_have_appearance")]
public class ConditionCharacterHaveAppearance(RawQuestCondition data) : ConditionCharacterSetAppearance(data);

[LibraryType("character_hire")]
public class ConditionCharacterHire(RawQuestCondition data) : ConditionCharacter(data)
{
    public override Helper CreateHelper(UserData userData) => new CharacterHireHelper(characterIds, userData);
}

[LibraryType("character_set_appearance")]
public class ConditionCharacterSetAppearance(RawQuestCondition data) : ConditionCharacter(data)
{
    public List<int> appearanceIds => [.. attributes.appearance_ids ?? []];
    public List<int> outfitIds => [.. attributes.outfit_ids ?? []];

    public override Helper CreateHelper(UserData userData) =>
        new CharacterAppearanceHelper(characterIds, tags, appearanceIds, outfitIds, userData);
}

[LibraryType("character_settle")]
public class ConditionCharacterSettle(RawQuestCondition data) : ConditionCharacterObject(data)
{
    public override Helper CreateHelper(UserData userData) =>
        new CharacterSettleHelper(characterIds, tags, objectIds, tags, userData, compareMode);
}

[LibraryType("character_start_work")]
public class ConditionCharacterStartWork(RawQuestCondition data) : ConditionCharacterObject(data)
{
    public override Helper CreateHelper(UserData userData) =>
        new CharacterStartWorkHelper(characterIds, tags, objectIds, tags, userData, compareMode);
}

[LibraryType("character_unlock")]
public class ConditionCharacterUnlock(RawQuestCondition data) : ConditionCharacter(data)
{
    public override Helper CreateHelper(UserData userData) => new CharacterUnlockHelper(characterIds, tags, userData);
}

/// <summary>
/// ConditionCharacter supplies only the ids, so the model, state type and helper all come from
/// QuestConditionData.
/// </summary>
[LibraryType("character_unlock_first_time")]
public class ConditionCharacterUnlockFirstTime(RawQuestCondition data) : ConditionCharacter(data);

[LibraryType("character_wish_complete")]
public class ConditionCharacterWishComplete(RawQuestCondition data) : ConditionCharacter(data)
{
    public override QuestConditionModel CreateConditionModel(UserData userData, QuestData questData) =>
        new ConditionCharacterWishCompleteModel(this, questData, userData);

    public override Helper CreateHelper(UserData userData) => new CharacterWishCompleteHelper(characterIds, userData);
}

[LibraryType("close_customization_window")]
public class ConditionCloseCustomizationWindow(RawQuestCondition data) : QuestConditionData(data)
{
    public override QuestConditionModel CreateConditionModel(UserData userData, QuestData questData) =>
        new ConditionCloseCustomizationWindowModel(this, questData, userData);
}

[LibraryType("pet_interact")]
public class ConditionPetInteract(RawQuestCondition data) : QuestConditionData(data)
{
    /// <summary>
    /// May be null, and is then handed to the helper as null.
    /// </summary>
    public string? action => attributes.action;
    public List<int> characterIds => [.. attributes.character_ids ?? []];

    public override Helper CreateHelper(UserData userData) =>
        new PetInteractHelper(characterIds, tags, action, userData);
}

[LibraryType("pet_level_get")]
public class ConditionPetLevelGet(RawQuestCondition data) : QuestConditionData(data)
{
    /// <summary>
    /// Read from the record itself and not from its attributes, and fixed at construction. A
    /// missing value becomes 0.
    /// </summary>
    public int characterId { get; } = data.object_id ?? 0;
    public int level { get; } = data.level ?? 0;

    public override string GetStateType() => QuestConditionState.COMPLETED;
}

[LibraryType("unlock_outfit")]
public class ConditionUnlockOutfit(RawQuestCondition data) : ConditionCharacter(data)
{
    public List<int> outfitIds => [.. attributes.outfit_ids ?? []];

    /// <summary>
    /// Depends on the type alone and not on the record, so each condition of this kind reports the
    /// same state type.
    /// </summary>
    public override string GetStateType() => QuestConditionState.COMPLETED;

    public override Helper CreateHelper(UserData userData) =>
        new CharacterUnlockOutfitHelper(characterIds, tags, outfitIds, userData);
}
