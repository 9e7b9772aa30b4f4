/*
 * Keeps which states and layers of custom decorations a player has bought, and which of them each
 * placed decoration shows. Purchases are stored per decoration type in DecorationOptions, the
 * choice per object in ChosenLook. The unlock commands share Unlock, which charges and records an
 * index but changes no look; the change commands pass through Require before they write one. Both
 * rely on Unlocked, which joins the defaults to the purchases, so defaults are never stored as
 * bought.
 */
namespace Furrowdale.LocalServer;

/// <summary>The looks and trimmings that the player has bought, by decoration type.</summary>
public sealed class DecorationOptions
{
    /// <summary>
    /// Keyed by type id, with option indexes as values; a type has no entry until its first
    /// purchase.
    /// </summary>
    public Dictionary<int, List<int>> States { get; init; } = [];
    public Dictionary<int, List<int>> Layers { get; init; } = [];
}

/// <summary>The look and the trimming that one placed decoration shows.</summary>
public sealed class ChosenLook
{
    public int StateIndex { get; set; }
    public int LayerIndex { get; set; }
}

/// <summary>
/// Custom decorations: an option is bought once for the type and may then be chosen on every decoration of it.
/// The default options are the player's from the start.
/// </summary>
static class CustomDecorations
{
    const string Custom = "custom_decoration";

    [Command("decoration/state-unlock")]
    static void UnlockState(Player player, int userObjectId, int index) =>
        Unlock(player, userObjectId, index, "states", "custom_decoration_state", options => options.States);

    [Command("decoration/layer-unlock")]
    static void UnlockLayer(Player player, int userObjectId, int index) =>
        Unlock(player, userObjectId, index, "layers", "custom_decoration_layer", options => options.Layers);

    /// <summary>
    /// One change raises two deeds, one for each name counted here, while a layer change raises
    /// only one.
    /// </summary>
    [Counts("custom_decoration_set_state")]
    [Counts("decoration_state_change")]
    [Command("decoration/state-change")]
    static void ChangeState(Player player, int userObjectId, int index)
    {
        var owned = player.FinishedObject(userObjectId, Custom);
        Require(player, owned, "states", index, player.State<DecorationOptions>().States);
        owned.State<ChosenLook>().StateIndex = index;
        player.Raise(new Deed("decoration_state_change") { ObjectId = owned.ObjectId });
        player.Raise(new Deed("custom_decoration_set_state") { ObjectId = owned.ObjectId });
    }

    [Counts("decoration_layer_change")]
    [Command("decoration/layer-change")]
    static void ChangeLayer(Player player, int userObjectId, int index)
    {
        var owned = player.FinishedObject(userObjectId, Custom);
        Require(player, owned, "layers", index, player.State<DecorationOptions>().Layers);
        owned.State<ChosenLook>().LayerIndex = index;
        player.Raise(new Deed("decoration_layer_change") { ObjectId = owned.ObjectId });
    }

    [On]
    static void Dress(Player player, ObjectAdded added)
    {
        // Other objects are left without a chosen look; a custom decoration starts on its type's
        // defaults, whatever the player has bought for that type.
        if (player.TypeOf(added.Object) is not { Type: Custom } type)
            return;
        var (look, attributes) = (added.Object.State<ChosenLook>(), Attributes(player, type));
        (look.StateIndex, look.LayerIndex) = (attributes.DefaultStateIndex, attributes.DefaultLayerIndex);
    }

    [Section("decoration_states")]
    static object Section(Player player)
    {
        var options = player.State<DecorationOptions>();
        // Goes through the library's types rather than the placed objects, so a type is listed
        // even where the player has none of it.
        return player
            .Library.Records<ObjectRecord>()
            .All.Where(type => type.Type == Custom)
            .ToDictionary(
                type => type.Id,
                type => new
                {
                    type.Id,
                    unlocked_states = Unlocked(player, type, "states", options.States),
                    unlocked_layers = Unlocked(player, type, "layers", options.Layers),
                }
            );
    }

    [Describe]
    static object? Record(Player player, VillageObject owned) =>
        player.TypeOf(owned).Type == Custom && owned.State<ChosenLook>() is var look
            ? new { custom_decoration = new { state_index = look.StateIndex, layer_index = look.LayerIndex } }
            : null;

    static void Unlock(
        Player player,
        int userObjectId,
        int index,
        string kind,
        string reason,
        Func<DecorationOptions, Dictionary<int, List<int>>> bought
    )
    {
        var owned = player.FinishedObject(userObjectId, Custom);
        // The selector returns the dictionary held in the player's state, so the index added below
        // is kept there.
        var (type, lists) = (player.TypeOf(owned), bought(player.State<DecorationOptions>()));
        var option = OptionOf(player, type, kind, index);
        // Defaults count as owned here, so they can't be bought, and no index enters the list
        // twice. This and the level check come before the payment, so a refusal by either costs
        // nothing.
        Refusal.Unless(!Unlocked(player, type, kind, lists).Contains(index), "That one is yours already.");
        player.RequireLevel(option.Level);
        player.Pay(reason, option.UnlockCosts);
        lists.TryAdd(type.Id, []);
        lists[type.Id].Add(index);
    }

    static void Require(Player player, VillageObject owned, string kind, int index, Dictionary<int, List<int>> bought)
    {
        var type = player.TypeOf(owned);
        // The level is asked again on each change, for default options too, and an unknown index
        // is refused before ownership is looked at.
        player.RequireLevel(OptionOf(player, type, kind, index).Level);
        Refusal.Unless(Unlocked(player, type, kind, bought).Contains(index), "That one has to be bought first.");
    }

    // Its own attributes, which no upgrade changes.
    static CustomDecorationRecord Attributes(Player player, ObjectRecord type) =>
        player.Library.Records<CustomDecorationRecord>().Get(type.Id);

    /// <summary>
    /// Any kind other than "states" is read as layers.
    /// </summary>
    static CustomDecorationRecord.Option[] Options(Player player, ObjectRecord type, string kind) =>
        kind == "states" ? Attributes(player, type).States : Attributes(player, type).Layers;

    /// <summary>
    /// The index is matched against the option's own Index, not its place in the array.
    /// </summary>
    static CustomDecorationRecord.Option OptionOf(Player player, ObjectRecord type, string kind, int index) =>
        Options(player, type, kind).FirstOrDefault(option => option.Index == index)
        ?? throw new Refusal("There is no such option.");

    /// <summary>
    /// With default 0 and purchases 3 and 1, this gives 0, 1, 3: sorted, and each index once.
    /// </summary>
    static int[] Unlocked(Player player, ObjectRecord type, string kind, Dictionary<int, List<int>> bought)
    {
        var attributes = Attributes(player, type);
        var fallback = kind == "states" ? attributes.DefaultStateIndex : attributes.DefaultLayerIndex;
        // A type that offers no options of this kind has no default to own either, so its list
        // stays empty instead of naming an index that OptionOf would refuse.
        int[] defaults = Options(player, type, kind).Length > 0 ? [fallback] : [];
        return [.. defaults.Union(bought.GetValueOrDefault(type.Id) ?? []).Order()];
    }
}
