namespace Furrowdale.Objects.QuestObjects;

/// <summary>Buys more time for the phase, always asking first: the price is premium currency.</summary>
public class QuestMapProlongAction(QuestMapObjectModel map, IUserData userData)
    : AbstractObjectSkipAction(map, userData)
{
    public QuestMapPhaseModel phase { get; set; } = null!;
    public override bool confirmationRequired => true;
    public override int confirmAmount => phase.prolongCosts is [var first, ..] ? Math.Abs(first.delta) : 0;

    // The phase's own time: once it has run out the phase has failed, and only a reactivation plays it on.
    public override BaseTimer skipTimer => map.GetTimer();
    public override string descriptionText =>
        Translator.Translate("ui_window_confirm_prolong_phase", new() { ["phase_name"] = phase.name });
    protected override Signal? skipCompleteSignal => null;

    protected override void AfterExecute()
    {
        userData.SendCommand(new QuestMapProlongCommand(map));
        userData.fbLogger.ProlongQuestMap(map.libraryId, phase.index, confirmAmount);
    }
}
