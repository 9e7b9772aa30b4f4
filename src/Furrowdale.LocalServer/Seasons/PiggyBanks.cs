namespace Furrowdale.LocalServer;

/// <summary>
/// The piggy bank ("piggy_bank" of the library): offered once, by the push "piggy-bank-added", to a player who reaches
/// its `server: { level }`, it fills with the progress of its quest, turned into its resource by its coefficient. Bought
/// through the store from its `resource_min` on, it pays that count and rests `server: { cooldown }` seconds, its quest
/// put away meanwhile; the `server: { purchase_limit }`-th purchase ends it. Its offer lasts `server: { time }`. A
/// village whose "server" record has "piggy_bank: { progress }" begins with it, that far filled.
/// </summary>
public static class PiggyBanks
{
    public const string SectionName = "piggy_banks";
    public const string AddedPush = "piggy-bank-added";
    const string ProductType = "piggy_bank";

    // A bank that ends goes as a null record of its id, which the records of an empty section tell.
    [Section(SectionName)]
    static Dictionary<int, object> Section(Player player)
    {
        var account = player.State<PiggyBankAccount>();
        if (account.InstanceId is not { } id)
            return [];
        var bank = Bank(player);
        return new Dictionary<int, object>
        {
            [id] = new
            {
                piggy_bank_id = account.BankId,
                time_left = player.TimeLeft(account.End),
                product_id = Product(player)?.Id ?? 0,
                purchase_limit = bank.Server.PurchaseLimit,
                purchase_count = account.PurchaseCount,
                cooldown_time_left = player.TimeLeft(account.CooldownEnd),
            },
        };
    }

    [On]
    static void Found(Player player, VillageFounded founded)
    {
        if (founded.Seed.Server.PiggyBank is not { } seed || FirstBank(player) is not { } bank)
            return;
        Open(player, bank);
        player.State<PiggyBankAccount>().SeededProgress = seed.Progress;
    }

    // The village's own resources count towards the quest as they are given: its seed is set once they have been.
    [On]
    static void Seed(Player player, Answering _)
    {
        var account = player.State<PiggyBankAccount>();
        if (account.SeededProgress is not { } progress || account.InstanceId is null)
            return;
        account.SeededProgress = null;
        if (player.Quests.GetValueOrDefault(Bank(player).QuestId)?.Conditions.FirstOrDefault() is { } condition)
            condition.Progress = Math.Min(progress, condition.Capacity);
    }

    [On]
    static void Reach(Player player, LevelReached reached)
    {
        var account = player.State<PiggyBankAccount>();
        if (!account.Offered && FirstBank(player) is { } bank && reached.Level >= bank.Server.Level)
            account.Due = true;
    }

    /// <summary>The bank's push is due.</summary>
    public static bool IsDue(Player player) => player.State<PiggyBankAccount>() is { Due: true, Offered: false };

    /// <summary>Gives the player the bank that is due; what the push "piggy-bank-added" carries.</summary>
    public static object? Offer(Player player)
    {
        if (IsDue(player) && FirstBank(player) is { } bank)
            Open(player, bank);
        return null;
    }

    static void Open(Player player, PiggyBankRecord bank)
    {
        var account = player.State<PiggyBankAccount>();
        (account.InstanceId, account.BankId, account.Offered, account.Due) = (player.NewId(), bank.Id, true, false);
        account.End = player.Now + bank.Server.Time;
        (account.CooldownEnd, account.PurchaseCount) = (null, 0);
        player.StartQuest(bank.QuestId);
    }

    // The offer's end drops the bank; the rest's end brings its quest back, from its beginning.
    [On]
    static void Expire(Player player, TimePassed _)
    {
        var account = player.State<PiggyBankAccount>();
        if (account.InstanceId is null)
            return;
        if (player.IsOver(account.End))
            Close(player);
        else if (account.CooldownEnd is { } rest && player.IsOver(rest))
        {
            account.CooldownEnd = null;
            player.StartQuest(Bank(player).QuestId);
        }
    }

    [Trigger("piggy_bank")]
    static void OfferEnded(Player player, int id) => player.Echo(SectionName, id);

    [Trigger("piggy_bank_cooldown")]
    static void RestEnded(Player player, int id) => player.Echo(SectionName, id);

    /// <summary>Whether a product is the piggy bank's, which the store sells as the bank's count rather than its goods.</summary>
    public static bool Sells(string? productType) => productType == ProductType;

    /// <summary>Pays the bank's count, then rests it, or ends it at its last purchase.</summary>
    public static void Buy(Player player)
    {
        var account = player.State<PiggyBankAccount>();
        Refusal.Unless(account.InstanceId is not null, "There is no piggy bank to buy.");
        Refusal.Unless(account.CooldownEnd is null, "The piggy bank is resting.");
        var bank = Bank(player);
        var count = Count(player, bank);
        Refusal.Unless(count >= bank.ResourceMin, "The piggy bank does not hold enough yet.");
        player.Gain("piggy_bank_bought", new Cost(bank.ResourceId, count));
        player.Quests.Remove(bank.QuestId);
        account.PurchaseCount++;
        if (account.PurchaseCount >= bank.Server.PurchaseLimit)
            Close(player);
        else
            account.CooldownEnd = player.Now + bank.Server.Cooldown;
    }

    /// <summary>What the bank holds: its quest's progress by its coefficient, from its start count, up to its most.</summary>
    static int Count(Player player, PiggyBankRecord bank)
    {
        var progress = player.Quests.GetValueOrDefault(bank.QuestId)?.Conditions.FirstOrDefault()?.Progress ?? 0;
        return (int)Math.Min(bank.ResourceMax, Math.Floor(bank.Coefficient * progress + bank.StartCount));
    }

    static void Close(Player player)
    {
        var account = player.State<PiggyBankAccount>();
        player.Quests.Remove(Bank(player).QuestId);
        (account.InstanceId, account.End, account.CooldownEnd) = (null, null, null);
    }

    static PiggyBankRecord Bank(Player player) =>
        player.Library.Records<PiggyBankRecord>().Get(player.State<PiggyBankAccount>().BankId);

    static PiggyBankRecord? FirstBank(Player player) => player.Library.Records<PiggyBankRecord>().All.FirstOrDefault();

    static ProductRecord? Product(Player player) =>
        player.Library.Records<ProductRecord>().All.FirstOrDefault(product => product.Type == ProductType);
}
