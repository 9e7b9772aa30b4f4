/*
 * Once the base skip action has executed, sends the reactivate command and logs the amount. Set
 * phase before use: the price and the log entry both read it.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>Plays a failed phase on for premium currency, with the phase's reactivation time.</summary>
public class QuestMapReactivateAction(QuestMapObjectModel map, IUserData userData)
    : AbstractObjectSkipAction(map, userData)
{
    public QuestMapPhaseModel phase { get; set; } = null!;
    /// <summary>
    /// A first cost with delta -30 gives 30; no costs give 0.
    /// </summary>
    public override int confirmAmount => phase.GetReactivateCosts() is [var first, ..] ? Math.Abs(first.delta) : 0;
    protected override Signal? skipCompleteSignal => null;

    protected override void AfterExecute()
    {
        userData.SendCommand(new QuestMapReactivateCommand(map));
        userData.fbLogger.ReactivateQuestMap(map.libraryId, phase.index, confirmAmount);
    }
}
