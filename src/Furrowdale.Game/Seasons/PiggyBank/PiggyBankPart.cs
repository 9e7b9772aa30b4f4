namespace Furrowdale.Seasons;

/// <summary>Makes the piggy banks from the login's answer, and updates them from each answer's "piggy_banks".</summary>
[Handler(loaded = 3300, section = 2300)]
sealed class PiggyBankPart : HandlerPart
{
    public override void Load(UserData user, AuthResponse answer) =>
        user.Keep(new PiggyBankHandler(user, answer.piggy_banks));

    public override void Apply(UserData user, ServerResponse data, AppliedCostData costs) =>
        user.piggyBankHandler.UpdatePiggyBanks(data.piggy_banks);
}
