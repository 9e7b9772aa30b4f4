/*
 * Opens the editing panel over a placed object, with the flip or storage button switched on as the
 * goal needs. The inherited search picks the object and moves the camera, and the overrides here
 * only replace what is shown on it. If no object is placed, that search goes on to storage, wares
 * and scenery.
 */
namespace Furrowdale.Quests;

// Guidance towards moving, flipping and storing objects.

/// <summary>Opens the editing menu over the object.</summary>
public class ObjectEditHelper(List<int>? ids, int[]? tags, UserData user) : FindObjectHelper(ids, tags, user)
{
    /// <summary>
    /// Without ids there is nothing to look for, so the whole search is skipped.
    /// </summary>
    protected override IAction? FindAction() => objectIds.Count > 0 ? base.FindAction() : null;

    protected override IAction? GetShowObjectAction(ObjectModel optimalObject) => EditPanel(optimalObject);

    protected override bool GetShowPointerArrowFlag(IAction? showObjectAction) => false;

    protected ShowEditingModePanelAction EditPanel(ObjectModel target, bool flip = false, bool store = false) =>
        new(target, userData, requireLiftingArrow: false) { showFlipButton = flip, showStorageButton = store };
}

public class ObjectFlipHelper(List<int>? ids, int[]? tags, UserData user) : ObjectEditHelper(ids, tags, user)
{
    protected override IAction? GetShowObjectAction(ObjectModel optimalObject) => EditPanel(optimalObject, flip: true);
}

public class ObjectMoveHelper(List<int>? ids, int[]? tags, UserData user) : ObjectEditHelper(ids, tags, user)
{
    /// <summary>
    /// Asks friends for the first social ware, where the inherited version opens the friend panel.
    /// </summary>
    protected override IAction? GetShowSocialLocationWaresAction(List<WareModel> wares) => AskFriendsFor(wares);
}

public class ObjectStoreHelper(List<int>? ids, int[]? tags, UserData user) : ObjectEditHelper(ids, tags, user)
{
    /// <summary>
    /// The steps run on one panel: it has to be open with its storage button before the last step
    /// turns to that button.
    /// </summary>
    protected override IAction? GetShowObjectAction(ObjectModel optimalObject) =>
        new ActionContainer(
            new ShowObjectOnMapAction(optimalObject),
            EditPanel(optimalObject, store: true),
            new ShowStoreModeButtonAction(userData)
        );
}
