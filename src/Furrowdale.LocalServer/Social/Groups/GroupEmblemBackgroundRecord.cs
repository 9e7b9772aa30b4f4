/*
 * Ties the "group_emblem_backgrounds" content to priced records, whose IsPaid decides what
 * GroupSeeds unlocks.
 */
namespace Furrowdale.LocalServer;

[Content("group_emblem_backgrounds")]
sealed record GroupEmblemBackgroundRecord : PricedRecord;
