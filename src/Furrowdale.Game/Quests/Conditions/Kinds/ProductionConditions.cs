namespace Furrowdale.Quests;

// The kinds of condition that are about production and orders.

[LibraryType("crop_plant")]
public class ConditionCropPlant(RawQuestCondition data) : QuestConditionData(data)
{
    public List<int>? cropObjectIds => attributes.crop_object_id is { } crop and not 0 ? [crop] : null;
}

[LibraryType("extraction_collect")]
public class ConditionExtractionCollect(RawQuestCondition data) : ConditionObject(data);

[LibraryType("extraction_skip")]
public class ConditionExtractionSkip(RawQuestCondition data) : ConditionObject(data);

[LibraryType("extraction_stop")]
public class ConditionExtractionStop(RawQuestCondition data) : ConditionObject(data);

[LibraryType("generator_complete")]
public class ConditionGeneratorComplete(RawQuestCondition data) : ConditionObject(data);

[LibraryType("order_complete")]
public class ConditionOrderComplete(RawQuestCondition data) : ConditionObject(data);

[LibraryType("orderboard_bonus_get")]
public class ConditionOrderboardBonusGet(RawQuestCondition data) : ConditionObject(data);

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
    public string? compareMode => attributes.compareMode;
}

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
    public string action => attributes.action ?? "";
}
