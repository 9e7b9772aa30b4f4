/*
 * Leads the player to a source of characters. FindAction prefers the character wares when the
 * player is not visiting and some exist; otherwise the base search takes over, with the ids from
 * GetObjectIds, which keeps to active locations, and a ranking by progress.
 */
namespace Furrowdale.Characters;

/// <summary>Shows the player where to get another character: the wares, or else the best unlock object.</summary>
public class FindCharacterUnlockerHelper(UserData user) : FindObjectHelper(null, null, user)
{
    public void Execute() => UpdateAndExecute();

    public override List<int> GetObjectIds() =>
        Ids(
            Library
                .Instance.GetObjectsByTypes("character_unlock")
                .Where(data => locations.IsActiveLocation(data.locationId))
        );

    protected override IComparable Rank(ObjectModel target) => ByProgress(target);

    protected override IAction? FindAction() =>
        !isVisiting
        && userData.entityWaresHandler.GetWaresByCategory(new WareCategoryStrategy("characters"), ignoreLocation: false)
            is [_, ..] wares
            ? new ShowWaresWindowAction(userData, wares.ConvertAll(ware => ware.libraryId))
            : base.FindAction();
}
