namespace Furrowdale.LocalServer;

/// <summary>The looks and trimmings that the player has bought, by decoration type.</summary>
public sealed class DecorationOptions
{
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
        if (player.TypeOf(added.Object) is not { Type: Custom } type)
            return;
        var look = added.Object.State<ChosenLook>();
        (look.StateIndex, look.LayerIndex) = (
            type["attributes"].Int("default_state_index"),
            type["attributes"].Int("default_layer_index")
        );
    }

    [Section("decoration_states")]
    static object Section(Player player)
    {
        var options = player.State<DecorationOptions>();
        return player
            .Library.All("objects")
            .Where(type => type.Type == Custom)
            .ToDictionary(
                type => type.Id,
                type => new
                {
                    type.Id,
                    unlocked_states = Unlocked(type, "states", options.States),
                    unlocked_layers = Unlocked(type, "layers", options.Layers),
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
        var (type, lists) = (player.TypeOf(owned), bought(player.State<DecorationOptions>()));
        var option = OptionOf(type, kind, index);
        Refusal.Unless(!Unlocked(type, kind, lists).Contains(index), "That one is yours already.");
        player.RequireLevel(option.Int("level"));
        player.Pay(reason, option.Costs("unlock_costs"));
        lists.TryAdd(type.Id, []);
        lists[type.Id].Add(index);
    }

    static void Require(Player player, VillageObject owned, string kind, int index, Dictionary<int, List<int>> bought)
    {
        var type = player.TypeOf(owned);
        player.RequireLevel(OptionOf(type, kind, index).Int("level"));
        Refusal.Unless(Unlocked(type, kind, bought).Contains(index), "That one has to be bought first.");
    }

    static Entry OptionOf(Entry type, string kind, int index) =>
        type["attributes"].List(kind).FirstOrDefault(option => option.Int("index") == index) is { Exists: true } found
            ? found
            : throw new Refusal("There is no such option.");

    static int[] Unlocked(Entry type, string kind, Dictionary<int, List<int>> bought)
    {
        var fallback = type["attributes"].Int(kind == "states" ? "default_state_index" : "default_layer_index");
        int[] defaults = type["attributes"].List(kind).Length > 0 ? [fallback] : [];
        return [.. defaults.Union(bought.GetValueOrDefault(type.Id) ?? []).Order()];
    }
}
