/*
 * Keeps the give buttons of a listed condition from drawing a tick.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <inheritdoc cref="QuestSetButtonContainer"/>
public class QuestSetGiveButtonContainer : QuestGiveButtonContainer
{
    protected override bool showsCompleteIcon => false;
}
