/*
 * Overrides small display hooks of QuestConditionModel, namely the badge and the item types a
 * condition appears in, and leaves progress and completion to the base class.
 */
namespace Furrowdale.Quests;

// Conditions that differ from the plain one only in how they look.

public class ConditionLevelGetModel(QuestConditionData data, QuestData quest, UserData user)
    : QuestConditionModel(data, quest, user)
{
    /// <summary>
    /// For these two item types FindView returns null, so Render yields nothing instead of throwing
    /// for an unknown type.
    /// </summary>
    protected override bool HasItem(string itemType) =>
        itemType is not ("halloween_quest-unlocker-condition-item" or "quest-unlocker-quick-access-item");
}

public class ConditionObjectHaveUpgradedModel(ConditionObjectHaveUpgraded data, QuestData quest, UserData user)
    : QuestConditionModel(data, quest, user)
{
    /// <summary>
    /// Worked out once at construction, from the first object id only. An empty list, an unknown
    /// object or a missing upgrade gives false, and so no badge.
    /// </summary>
    public bool hasUpgrade { get; } =
        data.objectIds is [var first, ..]
        && Library.Instance.GetObjectData(first)?.GetUpgrade(data.upgradeIndex) != null;
    public override string? badgeName => hasUpgrade ? "ui_btn_upgrade" : null;
}

public class ConditionCharacterWishCompleteModel(QuestConditionData data, QuestData quest, UserData user)
    : QuestConditionModel(data, quest, user)
{
    public override string badgeName => "ui_icon_exclamation";
}
