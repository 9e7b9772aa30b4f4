/*
 * Handles the commands that dress and name characters, title the avatar and choose profile icons.
 * What is worn and unlocked is held in one Look per kind of character, so a change of clothes
 * applies to all villagers of that kind; icons and title are held in the player's Profile. Each
 * command first looks up its target, then refuses what is not allowed, then pays, and only then
 * changes state. Outfits and icons share PayForUnlock, which takes either the unlocking resource
 * or the price. The conditions at the end read the same looks for quests.
 */
using System.Text.RegularExpressions;

namespace Furrowdale.LocalServer;

/// <summary>The profile icons that the player owns and wears, and the avatar's title.</summary>
public sealed class Profile
{
    public int AvatarIconId { get; set; }
    /// <summary>
    /// Holds just the icons that were paid for; OwnedIcons adds the free ones from the library
    /// whenever it is asked.
    /// </summary>
    public List<int> UnlockedAvatarIcons { get; init; } = [];
    public string? Title { get; set; }
}

/// <summary>Dressing, naming and titling characters, and the profile icons.</summary>
static partial class Looks
{
    /// <summary>
    /// Both limits are inclusive and are shared by names and titles.
    /// </summary>
    const int MinNameLength = 3;
    const int MaxNameLength = 20;

    /// <summary>
    /// Each letter may be followed by one whitespace character, so "Al Bo" passes, while digits,
    /// hyphens, a leading space and two spaces in a row fail. The pattern also matches an empty
    /// string, which RequireName stops by its length check.
    /// </summary>
    [GeneratedRegex(@"^(\p{L}\s?)*$")]
    private static partial Regex Letters();

    /// <summary>
    /// Works the other way round from Letters: a match means refusal. Digits and hyphens are not
    /// listed, so a title may have them though a name may not.
    /// </summary>
    [GeneratedRegex(@"[!?.,_#;:+*=%$&@^""~`\[\]{}|/()<>']|\s{2}")]
    private static partial Regex TitleSigns();

    extension(Player player)
    {
        /// <summary>What all characters of a kind wear; refused for a kind that the player has none of.</summary>
        Look LookOf(int characterId)
        {
            // Looks are keyed by the library's character id, not by a villager's id. AddVillager
            // makes the entry with the first of a kind, and a pet's leaving removes the villager
            // but keeps the look.
            player.Echo("appearances", characterId);
            return player.State<Population>().Looks.GetValueOrDefault(characterId)
                ?? throw new Refusal($"There is no character of kind {characterId}.");
        }

        Profile Profile => player.State<Profile>();
    }

    [Counts("character_set_appearance")]
    [Command("character/set-appearance")]
    static void SetAppearance(Player player, int characterId, int appearanceId, int outfitId)
    {
        var look = player.LookOf(characterId);
        var appearance = Appearance(player, characterId, appearanceId);
        Refusal.Unless(look.UnlockedAppearances.Contains(appearanceId), "That appearance is not the player's.");
        Refusal.Unless(look.UnlockedOutfits.Contains(outfitId), "That outfit is not the player's.");
        // Owning both parts is not enough, because outfits are unlocked per kind while each
        // appearance lists its own skins. The look is assigned only after this last check, so a
        // refused pair leaves the old one whole.
        Refusal.Unless(appearance.Skins.Any(skin => skin.OutfitId == outfitId), "That appearance has no such outfit.");
        (look.AppearanceId, look.OutfitId) = (appearanceId, outfitId);
        player.Raise(new Deed("character_set_appearance") { CharacterIds = [characterId] });
    }

    [Command("character/unlock-appearance")]
    static void UnlockAppearance(Player player, int characterId, int appearanceId)
    {
        var look = player.LookOf(characterId);
        var appearance = Appearance(player, characterId, appearanceId);
        Refusal.Unless(!look.UnlockedAppearances.Contains(appearanceId), "That appearance is the player's already.");
        // Paid before the list grows, so a payment that throws unlocks nothing. Unlocking does not
        // put the appearance on; that takes SetAppearance.
        player.Pay("appearance_unlock", appearance.Costs);
        look.UnlockedAppearances.Add(appearanceId);
    }

    /// <summary>For its price, or for one of the resource that the outfit names.</summary>
    [Counts("unlock_outfit")]
    [Command("character/unlock-outfit")]
    static void UnlockOutfit(Player player, int characterId, int outfitId, int? resourceId = null)
    {
        var look = player.LookOf(characterId);
        // Any appearance of the kind will do, even one that the player has not unlocked yet.
        Refusal.Unless(
            Kind(player, characterId)
                .Appearances.Any(appearance => appearance.Skins.Any(skin => skin.OutfitId == outfitId)),
            "That character has no such outfit."
        );
        Refusal.Unless(!look.UnlockedOutfits.Contains(outfitId), "That outfit is the player's already.");
        // Stands outside the purchase checks below, so the pet level is required even when the
        // unlocking resource is offered.
        RequirePetLevel(player, characterId, outfitId);
        var outfit = player.Library.Records<OutfitRecord>().Get(outfitId);
        // The level, quest and research checks are passed as a callback because they bind only a
        // purchase at the price; paying with the resource skips them.
        PayForUnlock(player, (outfit.RequiredResourceId, outfit.Costs), resourceId, "skin_unlock", "outfit", () =>
        {
            player.RequireLevel(outfit.Level);
            player.RequireQuests(outfit.RequiredQuestIds);
            player.RequireResearch(outfit.ResearchId);
        });
        look.UnlockedOutfits.Add(outfitId);
        player.Raise(new Deed("unlock_outfit") { CharacterIds = [characterId] });
    }

    [Command("character/set-name")]
    static void SetName(Player player, int userCharacterId, string name)
    {
        var villager = player.Villager(userCharacterId);
        var kind = player.KindOf(villager);
        // A kind that the library no longer has gives null here, and null meets neither test, so
        // such a character is refused.
        Refusal.Unless(
            kind?.Type is "avatar" or "peasant" or "pet" || kind?.ChangeNameEnabled == true,
            "That character keeps its name."
        );
        // Trimmed before the check, so outer spaces do not count towards the length: " Al "
        // becomes two letters and is refused. An avatar's new name is also copied to the user,
        // which keeps the two alike.
        name = name.Trim();
        RequireName(player, name);
        villager.Name = name;
        if (kind?.Type == "avatar")
            player.User.Name = name;
    }

    [Command("character/set-avatar-title")]
    static void SetTitle(Player player, string title)
    {
        // The title is taken as sent, without trimming, so outer spaces count towards its length.
        Refusal.Unless(
            title.Length is >= MinNameLength and <= MaxNameLength && !TitleSigns().IsMatch(title),
            "That title will not do."
        );
        player.Profile.Title = title;
        player.Echo("user");
        if (player.Villagers.Values.FirstOrDefault(villager => player.KindOf(villager)?.Type == "avatar") is { } avatar)
            player.Echo("characters", avatar.Id);
    }

    [Command("avatar-icon/set-avatar-icon")]
    static void SetAvatarIcon(Player player, int iconId)
    {
        // Icon 0 needs no ownership; it is also the value that a new Profile starts with.
        Refusal.Unless(iconId == 0 || OwnedIcons(player).Contains(iconId), "That icon is not the player's.");
        player.Profile.AvatarIconId = iconId;
        player.Echo("user");
    }

    /// <summary>For its price, or for one of the resource that the icon names.</summary>
    [Command("avatar-icon/unlock")]
    static void UnlockAvatarIcon(Player player, int iconId, int? resourceId = null)
    {
        var icon = player.Library.Records<AvatarIconRecord>().Get(iconId);
        Refusal.Unless(icon.Enabled, "That icon is not offered.");
        // Free icons count as owned, so they are refused here and never reach the payment.
        Refusal.Unless(!OwnedIcons(player).Contains(iconId), "That icon is the player's already.");
        PayForUnlock(player, (icon.RequiredResourceId, icon.Costs), resourceId, "avatar_icon_unlock", "icon");
        player.Profile.UnlockedAvatarIcons.Add(iconId);
        player.Echo("user");
    }

    /// <summary>
    /// Takes one of the resource that the record names as its unlocker, when the client offers that; or else its
    /// price, which it must have, once the checks of a purchase pass.
    /// </summary>
    static void PayForUnlock(
        Player player,
        (int Unlocker, Cost[] Costs) offer,
        int? resourceId,
        string reason,
        string what,
        Action? checkPurchase = null
    )
    {
        var unlocker = offer.Unlocker;
        // Null, zero and negative ids all mean that the client offers no resource, and lead to the
        // price.
        if (resourceId is > 0)
        {
            // A wrong resource is refused rather than falling back to the price. A record whose
            // unlocker is 0 cannot be opened this way, since only ids above 0 get here.
            Refusal.Unless(resourceId == unlocker, $"That resource does not unlock the {what}.");
            player.Pay(reason, new Cost(unlocker, -1));
            return;
        }
        // A negative delta is what the player gives up. Without this check, a record with an
        // unlocker but empty costs could be had for nothing by leaving out the resource.
        Refusal.Unless(offer.Costs.Any(cost => cost.Delta < 0), $"That {what} has no price.");
        checkPurchase?.Invoke();
        player.Pay(reason, offer.Costs);
    }

    [Describe]
    static object Record(Player player, User user) =>
        new
        {
            avatar_icon_id = player.Profile.AvatarIconId,
            unlocked_avatar_icons = OwnedIcons(player),
            title = player.Profile.Title,
        };

    /// <summary>Those bought, and every one without a price or a resource to hold.</summary>
    static List<int> OwnedIcons(Player player) =>
        [
            .. player
                .Library.Records<AvatarIconRecord>()
                .All.Where(icon => icon.IsFree)
                .Select(icon => icon.Id)
                .Union(player.Profile.UnlockedAvatarIcons),
        ];

    /// <summary>A pet's outfit that one of its levels lists opens once a pet of the kind has reached that level.</summary>
    static void RequirePetLevel(Player player, int characterId, int outfitId)
    {
        // Takes the lowest level that lists the outfit, or 0 if none does, which means no gate.
        // Listed at levels 3 and 5, it opens at 3: a pet of level 2 is refused and one of level 4
        // passes. One pet of the kind is enough.
        var opening = Kind(player, characterId)
            .PetLevels.Where(level => level.UnlockedOutfits.Contains(outfitId))
            .Select(level => level.Level)
            .DefaultIfEmpty(0)
            .Min();
        Refusal.Unless(
            opening == 0
                || player.Villagers.Values.Any(pet =>
                    pet.CharacterId == characterId && player.PetLevel(pet)?.Level >= opening
                ),
            $"That outfit waits for pet level {opening}."
        );
    }

    static CharacterRecord.Appearance Appearance(Player player, int characterId, int appearanceId) =>
        Array.Find(Kind(player, characterId).Appearances, one => one.Id == appearanceId)
        ?? throw new Refusal($"Character {characterId} has no appearance {appearanceId}.");

    static CharacterRecord Kind(Player player, int characterId) =>
        player.Library.Records<CharacterRecord>().Get(characterId);

    /// <summary>
    /// Expects a name that is already trimmed, as SetName passes it.
    /// </summary>
    static void RequireName(Player player, string name)
    {
        Refusal.Unless(
            name.Length is >= MinNameLength and <= MaxNameLength && Letters().IsMatch(name),
            "That name will not do."
        );
        var words = name.Split(' ');
        // Compares whole words, ignoring case: a forbidden "bad" stops "Bad Tom" but not "Badger".
        // Records with an empty title are skipped.
        Refusal.Unless(
            !player
                .Library.Records<ForbiddenWordRecord>()
                .All.Select(word => word.Title)
                .Any(word =>
                    !string.IsNullOrEmpty(word)
                    && words.Any(part => part.Equals(word, StringComparison.OrdinalIgnoreCase))
                ),
            "That name has a forbidden word."
        );
    }

    /// <summary>
    /// Counts kinds, not villagers: three villagers of one kind add at most 1. It tests what is
    /// worn now, and a look without an outfit is compared as outfit 0.
    /// </summary>
    [Holds("character_have_appearance")]
    static long? HaveAppearance(Player player, Condition condition, QuestConditionRecord rule) =>
        LooksAsked(player, rule)
            .Count(look =>
                Progress.Includes(rule.Attributes.AppearanceIds, [look.AppearanceId])
                && Progress.Includes(rule.Attributes.OutfitIds, [look.OutfitId ?? 0])
            );

    /// <summary>
    /// Tests the outfits owned, whether worn or not, and one fitting look is enough.
    /// </summary>
    [Holds("unlock_outfit")]
    static long? OutfitUnlocked(Player player, Condition condition, QuestConditionRecord rule) =>
        condition.Whole(
            LooksAsked(player, rule).Any(look => Progress.Includes(rule.Attributes.OutfitIds, look.UnlockedOutfits))
        );

    /// <summary>The looks of the characters that the condition asks for.</summary>
    static IEnumerable<Look> LooksAsked(Player player, QuestConditionRecord rule) =>
        player
            .State<Population>()
            .Looks.Where(look => Progress.Asked(player, rule, new(rule.Type) { CharacterIds = [look.Key] }))
            .Select(look => look.Value);
}
