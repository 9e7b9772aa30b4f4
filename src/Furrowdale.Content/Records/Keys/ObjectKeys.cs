namespace Furrowdale.Content.Records;

/// <summary>The keys of objects: their states and layers, the action of a building, and references to objects.</summary>
sealed class ObjectKeys : KeyRules
{
    public override IEnumerable<(string Pattern, string Table)> References =>
        [
            (@"\.use_state_alias", Plain),
            (@"^(upgrade_)?attributes\.action", Texts),
            // A quest map's "finished_state_image_file_id" is the picture of its window, not a state, and so are an
            // exploring site's "close_state_file_id" and "open_state_file_id", the pictures of its box of finds.
            (@"\.(\w+_)?state(?!(_image)?_file_id)(_\w+)?|^area_buildup_states\.\w+", "states"),
            (@"[._]object_ids?|\.(visit_portal|guest_trader)_id", "objects"),
            (@"[._]layer_ids?", "layers"),
            Named("collection"),
            Named("modifier"),
        ];
}
