/*
 * Ties the "group_emblems" content to priced records, whose IsPaid decides what GroupSeeds
 * unlocks.
 */
namespace Furrowdale.LocalServer;

[Content("group_emblems")]
sealed record GroupEmblemRecord : PricedRecord;
