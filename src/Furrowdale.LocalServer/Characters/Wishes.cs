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
        Refusal.Unless(WishOf(player, villager)?.Enabled == true, "That character makes no wishes.");
        // The game asks while a hall stands where its asking began, of any of the village's characters, wherever they live.
        Refusal.Unless(TownHalls.HasAHall(player), "Wishes come only where a town hall stands.");
        Refusal.Unless(!(wish.CooldownEnd > player.Now), "That character has wished only lately.");
        Refusal.Unless(
            villager.Status == "active" && (villager.WorkObjectId ?? villager.WorkAreaId) is null,
            "That character has no time for a wish."
        );
        Refusal.Unless(
            player.Villagers.Values.Count(one => IsWishing(player, one)) < player.Library.Part<WishLimit>().Limit,
            "There are enough wishes."
        );
        var chosen = Choose(rules.Choices, player.User.Level, player.Random);
        (wish.Price, wish.Coins, wish.Extra) = (chosen.Price, chosen.Coins, chosen.Extra);
        wish.End = player.Now + rules.Time;
        wish.CooldownEnd = wish.End + rules.Cooldown;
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
        player.Gain("character_wish", [wish.Coins, .. WishOf(player, villager)?.SpecialRewards ?? []]);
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
            (wish.End, wish.CooldownEnd) = (null, player.Now + Rules(player).Cooldown);
    }

    [Command("character/wish-trigger")]
    static void Trigger(Player player, int userCharacterId) => player.Villager(userCharacterId);

    [Describe]
    static object? Record(Player player, Villager villager)
    {
        if (WishOf(player, villager) is null)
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
    internal static CharacterRules.Choice Choose(CharacterRules.Choice[] choices, int level, Random random)
    {
        CharacterRules.Choice[] fitting = [.. choices.Where(choice => choice.Level <= level)];
        Refusal.Unless(fitting.Length > 0, "There is nothing to wish for at this level yet.");
        return fitting[random.Next(fitting.Length)];
    }

    static CharacterRules.Wishing Rules(Player player) => player.Library.Part<CharacterRules>().Wishes;

    static CharacterRecord.Wishing? WishOf(Player player, Villager villager) =>
        player.Library.Records<CharacterRecord>().Find(villager.CharacterId)?.Wish;

    // A look too: the count of those wishing goes through every character.
    static bool IsWishing(Player player, Villager villager) => villager.Peek<CharacterWish>()?.End > player.Now;
}
