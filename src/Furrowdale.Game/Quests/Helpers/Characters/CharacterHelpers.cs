/*
 * Works out which action leads the player to get, dress, hire or please certain characters. A
 * helper's FindAction tries its choices in a fixed order and gives null when none applies. Helpers
 * also lean on one another: the wardrobe helper falls back on CharacterUnlockHelper when the
 * player has none of the characters, and that one asks a plain FindObjectHelper before it turns to
 * wares.
 */
namespace Furrowdale.Quests;

// Guidance towards getting, dressing and pleasing characters.

/// <summary>Leads to the object that brings a character, or else to its ware.</summary>
public class CharacterUnlockHelper(List<int> characters, int[]? characterTags, UserData user)
    : FindObjectForCharacterHelper(characters, characterTags, null, null, user)
{
    public override List<int> GetObjectIds() => Ids(GetLibraryCharacters().SelectMany(data => data.GetUnlockers()));

    /// <summary>
    /// The order matters: first the characters' own unlockers, then objects that name the character
    /// in their attributes, then wares. On a visit only the first is tried.
    /// </summary>
    protected override IAction? FindAction() =>
        base.FindAction() ?? (isVisiting ? null : GetUnlockObjectAction() ?? GetWareAction());

    protected override IComparable Rank(ObjectModel target) => ByProgress(target);

    protected override IAction? GetShowObjectAction(ObjectModel optimalObject) =>
        new ShowObjectOnMapAction(optimalObject);

    IAction? GetUnlockObjectAction()
    {
        var unlockers = Library
            .Instance.GetObjectsByTypes("character_unlock")
            .OfType<CharacterUnlockObjectData>()
            .Where(data => characterIds.Contains(data.attributes.characterId));
        return ActionOf(new FindObjectHelper(Ids(unlockers), null, userData));
    }

    IAction? GetWareAction()
    {
        var level = userData.resourcesHandler.GetLevel();
        // A lookup gives an empty group for a missing key, so both isHere[true] and isHere[false]
        // can be read without a check.
        var isHere = GetLibraryCharacters().ToLookup(data => locations.IsActiveLocation(data.locationId));
        // At level 7 a ware with a limit of 7 stays and one with 8 goes. A ware without limit data
        // goes too, since comparing null with a number is false.
        List<int> wareIds =
        [
            .. isHere[true]
                .SelectMany(data => data.GetWares())
                .Where(ware => ware.GetLevelLimitData(level)?.level <= level)
                .Select(ware => ware.id),
        ];
        // No ware fits here, so the locations of the characters who belong elsewhere are offered
        // instead.
        if (wareIds.Count == 0)
            return PopupWhenPossible(isHere[false].Select(data => data.locationId));
        // The card of whom the quest names shines and is pointed at, as a building's is.
        var show = new ShowWaresWindowAction(userData, wareIds);
        show.SetHighlightWareIds(wareIds);
        return show;
    }
}

/// <summary>Opens a character's wardrobe.</summary>
public class CharacterAppearanceHelper(
    List<int> characters,
    int[]? characterTags,
    List<int>? appearanceIds,
    List<int> outfitIds,
    UserData user
) : FindObjectForCharacterHelper(characters, characterTags, null, null, user)
{
    /// <summary>The first kind that the player has; if none, the way to get one.</summary>
    protected override IAction? FindAction() =>
        characterIds
            .Select(id => locations.GetCharactersByLibraryId(id).FirstOrDefault())
            .FirstOrDefault(character => character != null)
            is { } character
            ? CloseAllAnd(new ShowCharacterCustomizationWindowAction(character, appearanceIds, outfitIds))
            : GetUnlockAction();
}

/// <summary>
/// Passes null for the appearances, so the wardrobe is opened for the outfits alone.
/// </summary>
public class CharacterUnlockOutfitHelper(List<int> characters, int[]? characterTags, List<int> outfitIds, UserData user)
    : CharacterAppearanceHelper(characters, characterTags, null, outfitIds, user);

public class CharacterHireHelper(List<int> characterIds, UserData user) : Helper(user)
{
    protected override IAction? FindAction()
    {
        if (isVisiting || characterIds.Count == 0)
            return null;
        // Event recruits come first: if there is even one, the wares window opens with only those
        // and the other wares are left out. Otherwise the hire window gets the whole list, which
        // may be empty.
        var wares = characterIds.SelectMany(userData.entityWaresHandler.GetCharacterWares).ToList();
        List<int> eventWareIds = [.. wares.OfType<EventRecruitWareModel>().Select(ware => ware.libraryId)];
        return eventWareIds.Count > 0
            ? new ShowWaresWindowAction(userData, eventWareIds)
            : new ShowHireWindowAction(userData, wares);
    }
}

/// <summary>Leads to a character who has a wish, on this location if there is one.</summary>
public class CharacterWishCompleteHelper(List<int> characterIds, UserData user) : Helper(user)
{
    protected override IAction? FindAction()
    {
        // An empty id list means that anyone's wish will do.
        var characters =
            characterIds.Count > 0
                ? characterIds.SelectMany(locations.GetCharactersByLibraryId)
                : locations.GetAllCharacters();
        var wishing = characters.Where(character => character.hasActiveWish).ToList();
        if (wishing.FindLast(character => character.IsOnActiveLocation()) is { } here)
            return CloseAllAnd(new ShowCharacterOnMapAction(here));
        // Nobody on this location has a wish, so the popup names the location of the last one
        // found elsewhere; with no wishes at all there is no action.
        return wishing is [.., var last] ? Popup([last.locationId]) : null;
    }
}
