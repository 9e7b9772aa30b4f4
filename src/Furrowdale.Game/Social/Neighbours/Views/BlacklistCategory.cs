/*
 * Passes the handler's blacklist, limit and change news to the view of one tab.
 * BlacklistCategoryItem reads the list and the texts from here when it initialises and draws, and
 * listens to blacklistChanged for single players. Nothing is cached, so each read asks the handler
 * again.
 */
namespace Furrowdale.Social;

/// <summary>The book's last tab, set apart from the others: the blocked players, up to the limit.</summary>
public class BlacklistCategory(NeighbourHandler handler) : NeighbourWindowCategoryBase(handler, "blacklist")
{
    public readonly Signal<NeighbourModel> blacklistChanged = new();

    public int blacklistLimit => handler.blacklistLimit;

    public string GetListTitle() => Translator.Translate("ui_neighbours_list_title_blacklist");

    public string GetListDescription() => Translator.Translate(nameAlias + "_description");

    public List<NeighbourModel> GetBlacklist() => handler.GetBlacklist();

    public override float GetButtonOffsetX() => 1196;

    public override void OnBlacklistChanged(NeighbourModel target) => blacklistChanged.Invoke(target);

    public override NeighbourWindowCategoryItem GetRenderableItem() => Render<BlacklistCategoryItem>();

    /// <summary>
    /// The item type is ignored, as this tab has one view.
    /// </summary>
    public override Type GetItemViewType(string itemType) => typeof(BlacklistCategoryItem);
}
