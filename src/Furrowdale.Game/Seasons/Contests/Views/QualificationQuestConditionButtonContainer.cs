/*
 * Gives QuestButtonContainer a distinct type without changing its behaviour.
 */
namespace Furrowdale.Seasons;

public class QualificationQuestConditionButtonContainer : QuestButtonContainer;
