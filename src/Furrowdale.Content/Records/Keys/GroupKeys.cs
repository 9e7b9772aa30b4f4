namespace Furrowdale.Content.Records;

/// <summary>The keys of groups: their emblems' parts and pictures, and the texts of the group configuration.</summary>
sealed class GroupKeys : KeyRules
{
    public override IEnumerable<(string Pattern, string Table)> References =>
        [
            (@"^group_emblem(s|_backgrounds)\.(stroke_)?texture$", "frames"),
            // What the players of the start villages' clubs wrote, as a player writes it: in one language.
            (@"(^|\.)groups\.description$", Plain),
            (@"(^|\.)groups\.chat\.text$", Plain),
            (@"^user_group\.report_reason$", Texts),
            (@"[._]emblem_id$", "group_emblems"),
            (@"[._]emblem_color_id$", "group_emblem_colors"),
            (@"[._]emblem_background_id$", "group_emblem_backgrounds"),
        ];
}
