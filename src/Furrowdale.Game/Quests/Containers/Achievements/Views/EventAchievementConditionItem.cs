namespace Furrowdale.Quests.Containers;

/// <summary>A condition of an event achievement's level; once done, only its tick.</summary>
[ItemView<QuestConditionModel>("event-achievement-condition-item")]
public class EventAchievementConditionItem : AchievementConditionItem
{
    protected override void DrawCompleteState() => title?.SetIfChanged("");

    [Template("Prefabs/Items/Achievements/EventAchievementConditionItem")]
    Node Build() => Frame();
}
