namespace Furrowdale.Content.Records;

/// <summary>The keys of characters and pets, their looks, titles and names, and the player's profile icons.</summary>
sealed class CharacterKeys : KeyRules
{
    public override IEnumerable<(string Pattern, string Table)> References =>
        [
            (@"\.ignore_state_names|^forbidden_words\.title", Plain),
            (@"^character_titles\.\w+", Texts),
            (@"\.(character|pet)_ids?", "characters"),
            (@"\.outfit_ids?|\.unlocked_outfits", "outfits"),
            Named("appearance"),
            Named("avatar_icon"),
        ];
}
