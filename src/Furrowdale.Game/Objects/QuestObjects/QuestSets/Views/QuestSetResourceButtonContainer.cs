namespace Furrowdale.Quests.Objects;

/// <inheritdoc cref="QuestSetButtonContainer"/>
public class QuestSetResourceButtonContainer : QuestResourceButtonContainer
{
    protected override bool showsCompleteIcon => false;
}
