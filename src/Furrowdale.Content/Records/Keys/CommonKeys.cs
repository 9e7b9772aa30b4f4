namespace Furrowdale.Content.Records;

/// <summary>The keys that records of any feature share: their texts, pictures, atlases and tags.</summary>
sealed class CommonKeys : KeyRules
{
    public override IEnumerable<(string Pattern, string Table)> References =>
        [
            (@"\.developer_alias", Plain),
            (@"[._](alias|aliases|description|descr|title|header|message|caption|hint)|\.alias_\w+|\.comments", Texts),
            (@"([._]file|_image|_icon|_animation|_head|\.footer|\.body_part)_ids?(?<!avatar_icon_id)", "files"),
            (@"FileId|\.title_bgr_image", "files"),
            (@"\.atlas_ids?", "atlases"),
            (@"\.tags", "tags"),
        ];
}
