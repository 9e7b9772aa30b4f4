namespace Furrowdale.Quests.Objects;

/// <inheritdoc cref="QuestSetButtonContainer"/>
public class QuestSetGiveButtonContainer : QuestGiveButtonContainer
{
    protected override bool showsCompleteIcon => false;
}
