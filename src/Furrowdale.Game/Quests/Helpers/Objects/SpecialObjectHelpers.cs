namespace Furrowdale.Quests;

// Guidance towards order boards, the town hall, decorations and pets.

/// <summary>Takes the first object, and opens its window even from a neighbour's village.</summary>
public class ObjectQuickAccessVisitHelper(List<int>? ids, int[]? tags, UserData user)
    : FindObjectHelper(ids, tags, user)
{
    protected override ObjectModel? SelectOptimalObject(List<ObjectModel> objectModels) =>
        objectModels.FirstOrDefault();

    protected override IAction? GetVisitedWorldHelpAction(List<int> objIds) =>
        GetObjects(objIds) is [var first, ..] && GetShowObjectAction(first) is { } show and not ShowBuildWindowAction
            ? CloseAllAnd(show)
            : null;
}

public class OrderboardBonusGetHelper(List<int>? ids, int[]? tags, UserData user)
    : ObjectQuickAccessVisitHelper(ids, tags, user);

public class OrderboardItemCompleteHelper(List<int>? ids, int[]? tags, UserData user)
    : ObjectQuickAccessVisitHelper(ids, tags, user);

public class ShowTownHallHelper(UserData user) : FindObjectHelper(SetVillageNameHelper.GetTownHallIds(), null, user)
{
    protected override List<ObjectModel> GetObjects(List<int> objIds) =>
        locations.GetObjectsByType("town_hall", isConstructed: true);
}

/// <summary>Opens the town hall's window, and draws attention to the village's name.</summary>
public class SetVillageNameHelper(UserData user) : FindObjectHelper(GetTownHallIds(), null, user)
{
    public static List<int> GetTownHallIds() => IdsOfType("town_hall");

    protected override IAction? GetShowObjectAction(ObjectModel optimalObject)
    {
        if (optimalObject.GetShowBuildWindowAction() is ShowWindowAction build)
            return build;
        var main = optimalObject.GetMainAction();
        if (main is TownHallShowWindowAction hall)
        {
            hall.attentionVillageName = true;
            return hall;
        }
        Logger.LogWarn($"Object {optimalObject.libraryId} does not have show window action.");
        return main;
    }
}

/// <summary>Leads to an object wish, one with a running wish first, and opens its window at the complete button.</summary>
public class ObjectWishCompleteHelper(List<int>? ids, int[]? tags, UserData user) : FindObjectHelper(ids, tags, user)
{
    protected override IComparable Rank(ObjectModel target) => target is ObjectWishModel { hasActiveWish: true };

    protected override IAction? GetShowObjectAction(ObjectModel optimalObject)
    {
        if (optimalObject is not ObjectWishModel wish)
            return null;
        if (wish.GetShowBuildWindowAction() is { } build)
            return build;
        if (!wish.hasActiveWish)
            return null;
        var show = wish.GetShowWindowAction();
        show.ShowCompleteWishButton();
        return show;
    }
}

/// <summary>Points at any one of the objects, chosen by chance.</summary>
public class FindDecorationObjectHelper(List<int>? ids, int[]? tags, UserData user) : FindObjectHelper(ids, tags, user)
{
    protected override ObjectModel? SelectOptimalObject(List<ObjectModel> objectModels)
    {
        var choices = objectModels.FindAll(target => target.isOnActiveLocation) is [_, ..] here ? here : objectModels;
        return choices.Count > 0 ? choices[MathUtils.Random.Next(choices.Count)] : null;
    }

    protected override IAction? GetShowObjectAction(ObjectModel optimalObject) =>
        optimalObject.GetShowBuildWindowAction() ?? PointAt(optimalObject);
}

/// <summary>Leads to the house whose pet is ready for the action.</summary>
public class PetInteractHelper(List<int> characterIds, int[]? petObjectTags, string? actionType, UserData user)
    : FindObjectHelper(GetHouseIds(characterIds, petObjectTags ?? []), null, user)
{
    public string? actionType { get; } = actionType;

    /// <summary>A finished house first, and then one whose pet is ready for the action.</summary>
    protected override IComparable Rank(ObjectModel target) =>
        (target.isConstructed, target is PetHouseModel { petModel: { } pet } && IsReady(pet));

    bool IsReady(PetModel pet) =>
        actionType switch
        {
            "supply" => pet.isHungry,
            "follow" => pet.isFree,
            "dismiss" => pet.canDismiss,
            _ => false,
        };

    static List<int> GetHouseIds(List<int> characterIds, int[] tags) =>
        Ids(
            Library
                .Instance.GetObjectsByTypes("pet_house")
                .OfType<PetHouseObjectData>()
                .Where(house =>
                    (characterIds is [] && tags is [])
                    || characterIds.Contains(house.characterId)
                    || house.ContainsTag(tags)
                )
        );
}
