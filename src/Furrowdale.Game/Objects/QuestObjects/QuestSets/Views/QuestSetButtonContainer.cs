namespace Furrowdale.Objects.QuestObjects;

/// <summary>The buttons of a condition in a quest set's list, whose item draws its own tick.</summary>
public class QuestSetButtonContainer : QuestButtonContainer
{
    protected override bool showsCompleteIcon => false;
}
