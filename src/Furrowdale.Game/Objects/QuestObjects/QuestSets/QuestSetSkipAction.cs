/*
 * Gives the base skip action the set's price and timer and, on execution, sends the skip command
 * before logging the amount.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>Pays to end a set's cooldown, at its price when the player confirms.</summary>
public class QuestSetSkipAction(BaseQuestSetObjectModel set, IUserData userData)
    : AbstractObjectSkipAction(set, userData)
{
    public override int confirmAmount => set.skipAmount;
    public override BaseTimer skipTimer => set.GetTimer();
    protected override Signal? skipCompleteSignal => null;

    protected override void AfterExecute()
    {
        userData.SendCommand(CreateSkipCommand());
        userData.fbLogger.SkipCooldown(set.libraryId, confirmAmount);
    }

    /// <summary>
    /// The cast holds only for a QuestSetObjectModel; an action over another kind of set must
    /// override this, or executing it throws InvalidCastException.
    /// </summary>
    protected virtual BaseCommand CreateSkipCommand() => new QuestSetSkipCommand((QuestSetObjectModel)set);
}
