/*
 * Ties server type strings such as "social_visit" to classes through the LibraryType attribute, by
 * which QuestConditionData.Create picks the class for a raw record. A class overrides only what
 * differs from its base: typed access to an attribute, the helper that guides the player or, for
 * links, the model. The model's constructor calls CreateHelper, so a class without an override
 * gets the plain Helper, and all of them count progress by the PROGRESS field.
 */
namespace Furrowdale.Quests;

// The kinds of condition that are about neighbours, groups and links.

[LibraryType("link_click")]
public class ConditionLinkClick(RawQuestCondition data) : QuestConditionData(data)
{
    public string? linkType => attributes.type;

    public override QuestConditionModel CreateConditionModel(UserData userData, QuestData questData) =>
        new ConditionLinkClickModel(this, questData, userData);

    /// <summary>
    /// An absent or unlisted link type is logged and falls back to the plain helper, so the model
    /// still gets one. For example, "news" gives NewsClickHelper, while "shop" gives a warning and
    /// the base Helper.
    /// </summary>
    public override Helper CreateHelper(UserData userData)
    {
        Helper? helper = linkType switch
        {
            "community" => new CommunityClickHelper(userData),
            "news" => new NewsClickHelper(userData),
            "faq" => new FaqClickHelper(userData),
            _ => null,
        };
        if (helper is null)
            Logger.LogWarn($"ConditionLincClick with type {linkType} does not have a helper.");
        return helper ?? base.CreateHelper(userData);
    }
}

[LibraryType("return_home")]
public class ConditionReturnHome(RawQuestCondition data) : QuestConditionData(data)
{
    public override Helper CreateHelper(UserData userData) => new ReturnHomeHelper(userData);
}

[LibraryType("social")]
public class ConditionSocial(RawQuestCondition data) : QuestConditionData(data)
{
    /// <summary>
    /// Stays null when the record has no target, and the subclasses hand it to their helpers as it
    /// is.
    /// </summary>
    public string? target => attributes.target;
}

[LibraryType("social_send_gift")]
public class ConditionSocialSendGift(RawQuestCondition data) : QuestConditionData(data)
{
    public override Helper CreateHelper(UserData userData) => new GiftButtonHelper(userData);
}

[LibraryType("social_send_object")]
public class ConditionSocialSendObject(RawQuestCondition data) : ConditionSocial(data)
{
    /// <summary>
    /// The raw field is not nullable, so a record without it yields 0.
    /// </summary>
    public int wareId => attributes.ware_id;

    public override Helper CreateHelper(UserData userData) =>
        new SocialSendObjectHelper(wareId, tags, target, userData);
}

[LibraryType("social_visit")]
public class ConditionSocialVisit(RawQuestCondition data) : ConditionSocial(data)
{
    public override Helper CreateHelper(UserData userData) => new SocialVisitHelper(target, userData);
}

[LibraryType("user_group_join")]
public class ConditionUserGroupJoin(RawQuestCondition data) : QuestConditionData(data);

[LibraryType("user_group_request_resource")]
public class ConditionUserGroupRequestResource(RawQuestCondition data) : QuestConditionData(data);

[LibraryType("user_group_resource_donate")]
public class ConditionUserGroupResourceDonate(RawQuestCondition data) : QuestConditionData(data);
