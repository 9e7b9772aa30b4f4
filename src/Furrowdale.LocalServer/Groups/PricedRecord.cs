namespace Furrowdale.LocalServer;

/// <summary>A part of an emblem, or a sticker or its pack: free, unless its costs take something.</summary>
abstract record PricedRecord
{
    public Cost[] Costs { get; init; } = [];

    public bool IsPaid => Costs.Any(cost => cost.Delta < 0);
}

[Content("group_emblems")]
sealed record GroupEmblemRecord : PricedRecord;

[Content("group_emblem_backgrounds")]
sealed record GroupEmblemBackgroundRecord : PricedRecord;

[Content("sticker_pack")]
sealed record StickerPackRecord : PricedRecord;

[Content("sticker")]
sealed record StickerRecord(int Id, int PackId) : PricedRecord;
