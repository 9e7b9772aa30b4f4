/*
 * Keeps the complete icon of a quest's resource button hidden.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <inheritdoc cref="QuestSetButtonContainer"/>
public class QuestSetResourceButtonContainer : QuestResourceButtonContainer
{
    protected override bool showsCompleteIcon => false;
}
