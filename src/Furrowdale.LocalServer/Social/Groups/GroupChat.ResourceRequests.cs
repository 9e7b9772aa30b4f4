namespace Furrowdale.LocalServer;

/// <summary>The resource requests of the chat: asking, donating and handing over what was given.</summary>
public static partial class GroupChat
{
    [Api("group/get-resource-requests")]
    static object GetResourceRequests(Player player)
    {
        var people = new People(player);
        return new
        {
            resource_requests = player.OwnGroup is { } group
                ? player.Open(group).Select(request => RequestRecord(player, people, request)).ToList()
                : [],
        };
    }

    /// <summary>
    /// Asks the group for one of the resources that may be asked for, while no request of the player's lives: the wait
    /// is the player's, filled or not, and holds in the next group as in this one.
    /// </summary>
    [Counts("user_group_request_resource")]
    [Api("group/request-resource", Push = RequestResourceSentPush)]
    static void RequestResource(Player player, int resourceId)
    {
        var group = Groups.Mine(player);
        var offers = player.GroupConfig.RequestResource;
        var index = Array.FindIndex(offers, entry => entry.ResourceId == resourceId);
        Refusal.Unless(index >= 0, "That resource cannot be asked for.");
        var offer = offers[index];
        var last = player.State<LastRequest>();
        Refusal.Unless(
            last.End <= player.Now
                && !group.ResourceRequests.Any(request => request.By.UserId == player.Id && request.End > player.Now),
            "Your last request still runs."
        );
        var request = new ResourceRequest
        {
            Id = $"r{player.Id}-{player.Now}",
            By = player.Author(group),
            ResourceId = resourceId,
            Capacity = Math.Max(1, offer.Capacity),
            HelpCount = Math.Max(1, offer.HelpCount),
            Generate = offer.Generate,
            Reward = offer.Reward,
            Time = player.Now,
            End = player.Now + player.GroupConfig.RequestResourceTime,
        };
        player.Share(new ResourceRequested(group.Id, request, [.. group.MemberIds]));
        (last.Id, last.End) = (request.Id, request.End);
        player.Raise(new Deed("user_group_request_resource"));
    }

    /// <summary>Gives to another member's request: a free one costs nothing, a paid one a unit of the giver's own.</summary>
    [Counts("user_group_resource_donate")]
    [Command("group/resource-donate")]
    static void Donate(Player player, string id)
    {
        var group = Groups.Mine(player);
        var request = player.Open(group).FirstOrDefault(open => open.Id == id);
        Refusal.Unless(request is not null, "That request is over.");
        Refusal.Unless(request.By.UserId != player.Id, "Others fill your request.");
        Refusal.Unless(
            request.Donations.GetValueOrDefault(player.Id) < request.HelpCount,
            "You have given all you may."
        );
        if (request.Generate != 1)
            player.Pay("group_resource_donate", [new Cost(request.ResourceId, -1)]);
        player.Share(new ResourceDonated(group.Id, request.Id, player.Id, [.. group.MemberIds], player.Now));
        player.Raise(new Deed("user_group_resource_donate"));
    }

    /// <summary>
    /// What gathered for the player's own paid request that ran out unfilled goes to them; others hand it over when
    /// they ask anew, and the group when the asker leaves.
    /// </summary>
    [On]
    static void HandOverRunOut(Player player, TimePassed _)
    {
        if (player.Sharing is not { IsReadOnly: false } || player.OwnGroup is not { } group)
            return;
        var due = group
            .ResourceRequests.Where(request =>
                request.By.UserId == player.Id && request.End <= player.Now && IsOwed(request)
            )
            .Select(request => request.Id)
            .ToList();
        foreach (var id in due)
            player.Share(new RequestRanOut(group.Id, id, player.Now));
        if (due.Count > 0)
            player.TakeDeliveries();
    }

    /// <summary>Whether a request closes with units that givers paid for and its asker has not had.</summary>
    static bool IsOwed(ResourceRequest request) => !request.Closed && request.Generate != 1 && request.Progress > 0;

    /// <summary>
    /// Closes a request that can fill no more, sending its asker what the givers paid into it by delivery, once; a
    /// free request's units were nobody's, and a filled one has sent them already.
    /// </summary>
    internal static void HandOver(Shared store, Operation by, int groupId, ResourceRequest request, long time)
    {
        if (!IsOwed(request))
            return;
        request.HandedOver = true;
        store.Deliver(
            by,
            new RequestFilled(groupId, request.ResourceId, request.Progress, time) { To = request.By.UserId }
        );
    }
}
