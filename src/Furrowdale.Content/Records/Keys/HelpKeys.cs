namespace Furrowdale.Content.Records;

/// <summary>The keys of help slides.</summary>
sealed class HelpKeys : KeyRules
{
    public override IEnumerable<(string Pattern, string Table)> References =>
        [
            // A help slide's tags are the words by which a window opens its help at that slide.
            (@"^tutorial_slides\.tags", Plain),
            (@"[._]tutorial_slide_ids", "tutorial_slides"),
            Named("slide"),
        ];
}
