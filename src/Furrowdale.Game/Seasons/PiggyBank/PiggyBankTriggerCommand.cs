namespace Furrowdale.Seasons;

/// <summary>Tells the server that the bank's offer or rest has run out; the answer brings its record.</summary>
public class PiggyBankTriggerCommand(int instanceId, string? timerType)
    : TriggerCommand(CommonCommandTypes.PIGGY_BANK_TRIGGER, instanceId, timerType);
