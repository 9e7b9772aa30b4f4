namespace Furrowdale.LocalServer;

/// <summary>A character's latest wish. It runs until its end, and the next can come after the cooldown.</summary>
public sealed class CharacterWish
{
    public long? End { get; set; }
    public long? CooldownEnd { get; set; }
    public Cost Price { get; set; }
    public Cost Coins { get; set; }
    public Cost? Extra { get; set; }
}

public sealed record CharacterWishFulfilled(Villager Villager) : PlayerAction;

/// <summary>The wishes of characters. The client says who wishes and when; what for is drawn here.</summary>
public static class CharacterWishes
{
    [Command("character/wish-generate")]
    static void Generate(Player player, int userCharacterId)
    {
        var villager = player.Villager(userCharacterId);
        var (wish, rules) = (villager.State<CharacterWish>(), Rules(player));
        Refusal.Unless(player.TypeOf(villager)["wish"].Flag("enabled"), "That character makes no wishes.");
        Refusal.Unless(TownHalls.HasHall(player, villager.LocationId), "Wishes come only where a town hall stands.");
        Refusal.Unless(!(wish.CooldownEnd > player.Now), "That character has wished only lately.");
        Refusal.Unless(
            villager.Status == "active" && (villager.WorkObjectId ?? villager.WorkAreaId) is null,
            "That character has no time for a wish."
        );
        Refusal.Unless(
            player.Villagers.Values.Count(one => IsWishing(player, one))
                < player.Library.Config["character_wish"].Int("limit"),
            "There are enough wishes."
        );
        var chosen = Choose(rules.List("choices"), player.User.Level, player.Random);
        (wish.Price, wish.Coins, wish.Extra) = (
            chosen["price"].As<Cost>(),
            chosen["coins"].As<Cost>(),
            chosen["extra"].As<Cost?>()
        );
        wish.End = player.Now + rules.Int("time");
        wish.CooldownEnd = wish.End + rules.Int("cooldown");
    }

    [Command("character/wish-complete")]
    static void Complete(Player player, int userCharacterId)
    {
        var villager = player.Villager(userCharacterId);
        // The wish ran out while its goods were on their way: they are kept, and nothing is given.
        if (!IsWishing(player, villager) && player.JustOver(villager.State<CharacterWish>().End))
            return;
        Refusal.Unless(IsWishing(player, villager), "That character has no wish.");
        var wish = villager.State<CharacterWish>();
        player.Pay("character_wish", wish.Price);
        player.Gain("character_wish", [wish.Coins, .. player.TypeOf(villager)["wish"].Costs("special_rewards")]);
        if (wish.Extra is { } extra)
            player.Gain("character_wish", extra);
        Cancel(player, userCharacterId);
        player.Raise(new CharacterWishFulfilled(villager));
    }

    [Command("character/wish-cancel")]
    static void Cancel(Player player, int userCharacterId)
    {
        var villager = player.Villager(userCharacterId);
        if (IsWishing(player, villager) && villager.State<CharacterWish>() is var wish)
            (wish.End, wish.CooldownEnd) = (null, player.Now + Rules(player).Int("cooldown"));
    }

    [Command("character/wish-trigger")]
    static void Trigger(Player player, int userCharacterId) => player.Villager(userCharacterId);

    [Describe]
    static object? Record(Player player, Villager villager)
    {
        if (!player.TypeOf(villager)["wish"].Exists)
            return null;
        // A look, which gives a character that never wished no part.
        var wish = villager.Peek<CharacterWish>() ?? new();
        return player.TimeLeft(wish.End) is { } left
            ? new
            {
                Wish = new
                {
                    WishCost = wish.Price,
                    CoinRewardCost = wish.Coins,
                    RandomRewardCost = wish.Extra,
                    TimeLeft = left,
                },
            }
            : new { WishCooldownTimeLeft = player.TimeLeft(wish.CooldownEnd) };
    }

    /// <summary>Draws one of the wishes that the player's level allows.</summary>
    internal static Entry Choose(Entry[] choices, int level, Random random)
    {
        Entry[] fitting = [.. choices.Where(choice => choice.Int("level") <= level)];
        Refusal.Unless(fitting.Length > 0, "There is nothing to wish for at this level yet.");
        return fitting[random.Next(fitting.Length)];
    }

    static Entry Rules(Player player) => player.Library.Rules["characters"]["wishes"];

    // A look too: the count of those wishing goes through every character.
    static bool IsWishing(Player player, Villager villager) => villager.Peek<CharacterWish>()?.End > player.Now;
}
