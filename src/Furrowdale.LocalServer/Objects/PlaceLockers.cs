/*
 * Keeps whether a place locker's dialog was viewed in the object's state, reports it in the
 * object's record, and removes the locker when its construction completes.
 */
namespace Furrowdale.LocalServer;

public sealed class PlaceLocker
{
    public bool IsDialogViewed { get; set; }
}

/// <summary>An object that keeps a place taken, and is gone once its last buildup is done.</summary>
static class PlaceLockers
{
    const string Type = "place_locker";

    [Command("object/dialog-view")]
    static void ViewDialog(Player player, int userObjectId) =>
        player.Object(userObjectId, Type, "character_unlock").State<PlaceLocker>().IsDialogViewed = true;

    [On]
    static void Free(Player player, ConstructionFinished finished)
    {
        // Construction raises this for objects of other types and after later upgrades too, hence
        // both checks.
        if (finished.Completes && player.TypeOf(finished.Object).Type == Type)
            player.RemoveObject(finished.Object);
    }

    [Describe]
    static object? Record(Player player, VillageObject owned) =>
        player.TypeOf(owned).Type == Type ? new { place_locker = owned.State<PlaceLocker>() } : null;
}
