/*
 * Describes quest conditions on crops, extraction, generators, orders, plans, research and taxes.
 * Kinds tied to particular objects build on ConditionObject, which gives them object ids and a
 * default helper, while the rest read their own attributes. The plan kind is the one that picks
 * between two helpers, depending on whether characters are named.
 */
namespace Furrowdale.Quests;

// The kinds of condition that are about production and orders.

[LibraryType("crop_plant")]
public class ConditionCropPlant(RawQuestCondition data) : QuestConditionData(data)
{
    /// <summary>
    /// Null when the attribute is missing or 0, otherwise a list of one: 12 gives [12]. The helper
    /// must accept null here, where the other kinds pass an empty list.
    /// </summary>
    public List<int>? cropObjectIds => attributes.crop_object_id is { } crop and not 0 ? [crop] : null;

    public override Helper CreateHelper(UserData userData) => new CropPlantHelper(cropObjectIds, tags, userData);
}

[LibraryType("extraction_collect")]
public class ConditionExtractionCollect(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) => new ExtractionCompleteHelper(objectIds, tags, userData);
}

[LibraryType("extraction_skip")]
public class ConditionExtractionSkip(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) => new ExtractionSkipHelper(objectIds, tags, userData);
}

/// <summary>
/// Shares ExtractionCompleteHelper with extraction_collect, so a change to that helper affects both
/// kinds.
/// </summary>
[LibraryType("extraction_stop")]
public class ConditionExtractionStop(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) => new ExtractionCompleteHelper(objectIds, tags, userData);
}

[LibraryType("generator_complete")]
public class ConditionGeneratorComplete(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) => new GeneratorCompleteHelper(objectIds, tags, userData);
}

[LibraryType("order_complete")]
public class ConditionOrderComplete(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) =>
        new OrderboardItemCompleteHelper(objectIds, tags, userData);
}

[LibraryType("orderboard_bonus_get")]
public class ConditionOrderboardBonusGet(RawQuestCondition data) : ConditionObject(data)
{
    public override Helper CreateHelper(UserData userData) => new OrderboardBonusGetHelper(objectIds, tags, userData);
}

/// <summary>
/// Overrides nothing, so it uses the FindObjectHelper that ConditionObject creates.
/// </summary>
[LibraryType("orderboard_item_complete")]
public class ConditionOrderboardItemComplete(RawQuestCondition data) : ConditionObject(data);

[LibraryType("orderboard_reward_get")]
public class ConditionOrderboardRewardGet(RawQuestCondition data) : ConditionObject(data);

[LibraryType("plan_start")]
public class ConditionPlanStart(RawQuestCondition data) : QuestConditionData(data)
{
    public int planId => attributes.plan_id;
    public List<int> characterIds => [.. attributes.character_ids ?? []];
    public int[] characterTags => attributes.character_tags ?? [];
    /// <summary>
    /// May be null; there is no fallback to "any" as in ConditionCharacterObject.
    /// </summary>
    public string? compareMode => attributes.compareMode;

    /// <summary>
    /// The ids alone decide. With none, the plain plan helper is used, and neither characterTags
    /// nor compareMode is passed on, even when tags are set. With ids such as [4], the factory
    /// helper gets them together with the tags, the compare mode and the object ids that
    /// GetPlanObjectIds returns for the plan and the two factory types.
    /// </summary>
    public override Helper CreateHelper(UserData userData) =>
        characterIds is []
            ? new PlanStartHelper(userData, planId)
            : new FactoryStartPlanHelper(
                planId,
                characterIds,
                characterTags,
                PlanStartHelper.GetPlanObjectIds(planId, "factory", "queue_factory"),
                null,
                userData,
                compareMode
            );
}

/// <summary>
/// Derives from the start kind to reuse researchId and changes only the state type, so an override
/// added to ConditionResearchStart applies here too.
/// </summary>
[LibraryType("research_complete")]
public class ConditionResearchComplete(RawQuestCondition data) : ConditionResearchStart(data)
{
    public override string GetStateType() => QuestConditionState.COMPLETED;
}

[LibraryType("research_start")]
public class ConditionResearchStart(RawQuestCondition data) : QuestConditionData(data)
{
    public int researchId => attributes.research_id;
}

[LibraryType("town_hall_tax_get")]
public class ConditionTownHallTaxGet(RawQuestCondition data) : QuestConditionData(data)
{
    /// <summary>
    /// A missing action reads as an empty string. The helper below is created without it.
    /// </summary>
    public string action => attributes.action ?? "";

    public override Helper CreateHelper(UserData userData) => new ShowTownHallHelper(userData);
}
