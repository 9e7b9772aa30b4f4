namespace Furrowdale.Social;

static class GiftCommands
{
    /// <summary>The senders named are free to be acted on again.</summary>
    public static void Free(NeighbourHandler neighbours, IEnumerable<int> userIds)
    {
        foreach (var id in userIds)
            if (neighbours.GetFollower(id) is { } sender)
                sender.isProcessing = false;
    }

    /// <summary>A sender named whom the answer left busy, for the log, or null.</summary>
    public static string? Waiting(NeighbourHandler neighbours, IEnumerable<int> userIds) =>
        userIds.Select(neighbours.GetFollower).FirstOrDefault(sender => sender?.isProcessing == true) is { } busy
            ? $"the gift's sender {busy}"
            : null;
}
