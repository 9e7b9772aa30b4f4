/*
 * Describes quest conditions on having, getting, giving and spending resources. ConditionResource
 * holds the resource id, the default model and a shared way to make a helper for getting
 * resources, which subtypes use by calling it from CreateHelper. The spending kinds choose their
 * own helpers and share a separate model.
 */
namespace Furrowdale.Quests;

// The kinds of condition that are about resources.

[LibraryType("resource")]
public class ConditionResource(RawQuestCondition data) : QuestConditionData(data)
{
    public int resourceId => attributes.resource_id;

    public override QuestConditionModel CreateConditionModel(UserData userData, QuestData questData) =>
        new ConditionResourceModel(this, questData, userData);

    /// <summary>
    /// Tags win over the id: when at least one tag is set, resourceId is not used. This class does
    /// not call the method itself, so resource and resource_equal keep the inherited helper, while
    /// the get, give and have kinds opt in.
    /// </summary>
    protected Helper CreateGetHelper(UserData userData) =>
        tags is [_, ..] ? new ResourceTagsGetHelper(tags, userData) : new ResourceGetHelper(resourceId, userData);
}

[LibraryType("resource_equal")]
public class ConditionResourceEqual(RawQuestCondition data) : ConditionResource(data)
{
    public override string GetStateType() => QuestConditionState.COMPLETED;
}

[LibraryType("resource_get")]
public class ConditionResourceGet(RawQuestCondition data) : ConditionResource(data)
{
    public override Helper CreateHelper(UserData userData) => CreateGetHelper(userData);
}

[LibraryType("resource_give")]
public class ConditionResourceGive(RawQuestCondition data) : ConditionResource(data)
{
    public string? actionAlias => attributes.action;

    public override QuestConditionModel CreateConditionModel(UserData userData, QuestData questData) =>
        new ConditionResourceGiveModel(this, questData, userData);

    public override Helper CreateHelper(UserData userData) => CreateGetHelper(userData);
}

[LibraryType("resource_have")]
public class ConditionResourceHave(RawQuestCondition data) : ConditionResource(data)
{
    public override Helper CreateHelper(UserData userData) => CreateGetHelper(userData);
}

[LibraryType("resource_spend")]
public class ConditionResourceSpend(RawQuestCondition data) : ConditionResource(data)
{
    public override QuestConditionModel CreateConditionModel(UserData userData, QuestData questData) =>
        new ConditionResourceSpendModel(this, questData, userData);

    /// <summary>
    /// Tried in order: tags, then a non-zero id, then a plain Helper when the condition names
    /// neither. With no tags, id 12 and capacity 50, the result is a ResourceSpendHelper for 12 and
    /// 50.
    /// </summary>
    public override Helper CreateHelper(UserData userData) =>
        tags is [_, ..] ? new ResourceTagsSpendHelper(tags, capacity, userData)
        : resourceId != 0 ? new ResourceSpendHelper(resourceId, capacity, userData)
        : new Helper(userData);
}

[LibraryType("resource_spend_in_object")]
public class ConditionResourceSpendInObject(RawQuestCondition data) : ConditionResourceSpend(data)
{
    /// <summary>
    /// A missing or empty array stands for these five types, so the helper gets at least one.
    /// </summary>
    public string[] objectTypes =>
        attributes.object_types is [_, ..] types
            ? types
            : ["farm", "factory", "queue_factory", "exploring", "extraction"];

    /// <summary>
    /// Replaces the parent's choice and has no branch for tags: a condition with tags but id 0 gets
    /// the plain Helper. The model is still the parent's ConditionResourceSpendModel.
    /// </summary>
    public override Helper CreateHelper(UserData userData) =>
        resourceId != 0
            ? new ResourceSpendInObjectHelper(resourceId, capacity, objectTypes, userData)
            : new Helper(userData);
}
