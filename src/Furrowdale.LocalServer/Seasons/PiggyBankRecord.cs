namespace Furrowdale.LocalServer;

/// <summary>A piggy bank: the quest whose progress fills it, what it holds, and the terms of its offer.</summary>
/// <param name="QuestId">The quest whose first condition's progress, by <paramref name="Coefficient"/> from <paramref name="StartCount"/>, it holds.</param>
/// <param name="ResourceId">What it holds, at least <paramref name="ResourceMin"/> of it to be bought, at most <paramref name="ResourceMax"/>.</param>
[Content("piggy_bank")]
sealed record PiggyBankRecord(
    int Id,
    int QuestId,
    int ResourceId,
    double Coefficient,
    int StartCount,
    int ResourceMin,
    int ResourceMax,
    PiggyBankRecord.Terms Server
)
{
    /// <param name="Level">The level at which it is offered, for <paramref name="Time"/> seconds.</param>
    /// <param name="Cooldown">The seconds that it rests after a purchase, up to <paramref name="PurchaseLimit"/> of them.</param>
    public sealed record Terms(int Level, int Time, int Cooldown, int PurchaseLimit);
}
