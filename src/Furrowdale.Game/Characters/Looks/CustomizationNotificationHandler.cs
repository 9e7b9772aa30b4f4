/*
 * Rebuilds a lookup of held outfit resources whose outfits are still locked, and sums their
 * amounts into one total for pets and one for other characters. Init does all the counting, both
 * when called directly and at each change of resources, and then informs listeners and the top
 * panel. The query methods read only that lookup, so their answers are as old as the last Init.
 */
namespace Furrowdale.Characters.Looks;

/// <summary>Counts the outfits that the player holds as resources but has not yet unlocked, for the badges.</summary>
public class CustomizationNotificationHandler
{
    readonly IUserData userData;
    readonly OutfitResourceStrategy strategy = new();

    public CustomizationNotificationHandler(IUserData userData)
    {
        this.userData = userData;
        // Init doubles as the handler, so a change of resources may run it before the location is
        // ready.
        userData.resourcesHandler.changeResourcesSignal.Add(Init);
    }

    /// <summary>Fires after every count.</summary>
    public Signal changeUnlockOutfitResource { get; } = new();

    /// <summary>By library character id; none before the first count.</summary>
    public Dictionary<int, List<OutfitResource>>? characterOutfitResources { get; private set; }

    public void Init()
    {
        // Starts from nothing each time, so resources spent and outfits unlocked since the last
        // count drop out.
        characterOutfitResources = [];
        var (petCount, characterCount) = (0, 0);
        var held = userData.resourcesHandler.GetResourcesByParams(strategy)?.OfType<OutfitResource>() ?? [];
        foreach (var resource in held.Where(one => userData.locationHandler.IsOutfitLocked(one.outfitId)))
        {
            // A character id that the library does not know yields null here and is counted among
            // the characters. Amounts are summed, not entries: two pet resources of 2 and 3 make
            // 5.
            if (Library.Instance.GetCharacterData(resource.characterId)?.type == "pet")
                petCount += resource.amount;
            else
                characterCount += resource.amount;
            if (!characterOutfitResources.TryGetValue(resource.characterId, out var list))
                characterOutfitResources[resource.characterId] = list = [];
            list.Add(resource);
        }
        // Fires when the lookup is complete but before the top panel has its new totals, so
        // listeners should read the lookup.
        changeUnlockOutfitResource.Invoke();
        var topPanel = userData.uiModel.panelModel.topPanelModel;
        topPanel.UpdateCustomizationCount(characterCount);
        topPanel.UpdatePetCustomizationCount(petCount);
    }

    public List<OutfitResource>? GetCharacterOutfitResources(int characterId) =>
        characterOutfitResources?.GetValueOrDefault(characterId);

    /// <summary>
    /// Gives 0 both before the first count and for a character with no locked outfits in hand.
    /// </summary>
    public int GetCharacterNotificationCount(int characterId) =>
        GetCharacterOutfitResources(characterId)?.Sum(resource => resource.amount) ?? 0;

    /// <summary>The held outfits that some appearance of that gender could still unlock.</summary>
    public int GetGenderNotification(CharacterModel character, string gender)
    {
        if (GetCharacterOutfitResources(character.libraryId) is not { } resources)
            return 0;
        var appearances = character.GetAppearancesByGender(gender) ?? [];
        // Each resource counts once by its amount, however many appearances fit it: an amount of 2
        // that suits three appearances adds 2.
        return resources
            .Where(resource => appearances.Exists(appearance => appearance.HasSkinByOutfitId(resource.outfitId)))
            .Sum(resource => resource.amount);
    }
}
