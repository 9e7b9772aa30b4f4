/*
 * Pairs key patterns with tables: a key containing .pack_id goes with sticker_pack, and
 * .sticker_texture_alias with Plain.
 */
namespace Furrowdale.Content.Records;

/// <summary>The keys of stickers.</summary>
sealed class SocialKeys : KeyRules
{
    public override IEnumerable<(string Pattern, string Table)> References =>
        [(@"\.sticker_texture_alias", Plain), (@"\.pack_id", "sticker_pack")];
}
