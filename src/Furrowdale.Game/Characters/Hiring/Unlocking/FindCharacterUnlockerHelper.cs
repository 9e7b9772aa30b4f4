namespace Furrowdale.Characters;

/// <summary>Shows the player where to get another character: the wares, or else the best unlock object.</summary>
// TODO(quests): derive from FindObjectHelper, whose search also covers the storage and the placeholders of areas.
public class FindCharacterUnlockerHelper(UserData userData)
{
    const string OBJECT_TYPE = "character_unlock";

    public void Execute() => FindAction()?.Execute();

    public List<int> GetObjectIds() =>
        [
            .. Library
                .Instance.GetObjectsByTypes(OBJECT_TYPE)
                .Where(data => userData.locationHandler.IsActiveLocation(data.locationId))
                .Select(data => data.id),
        ];

    /// <summary>Positive when the first is the better: the one that is here, and nearer to being built.</summary>
    public int PriorityFunction(ObjectModel unlocker1, ObjectModel unlocker2) =>
        Rank(unlocker1).CompareTo(Rank(unlocker2));

    (bool, bool, int) Rank(ObjectModel unlocker) =>
        (
            userData.locationHandler.IsActiveLocation(unlocker.locationId),
            unlocker.isConstructed,
            unlocker.isConstructed ? 0 : -unlocker.CountBuildupsToConstruct()
        );

    IAction? FindAction()
    {
        if (userData.visitHandler.isVisiting)
            return null;
        var wares = userData.entityWaresHandler.GetWaresByCategory(
            new WareCategoryStrategy("characters"),
            ignoreLocation: false
        );
        if (wares.Count > 0)
            return new ShowWaresWindowAction(userData, wares.ConvertAll(ware => ware.libraryId));
        var placed = userData.locationHandler.GetObjectsByType(OBJECT_TYPE, onlyThisLocation: true);
        return placed.Max(Comparer<ObjectModel>.Create(PriorityFunction)) is { } best
            ? new CustomAction(() => userData.uiModel.CloseAllWindows(() => best.ShowObjectOnMap(true, null)))
            : new ShowObjectWaresWindowAction(userData, GetObjectIds());
    }
}
