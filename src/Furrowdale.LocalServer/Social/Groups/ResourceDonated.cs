namespace Furrowdale.LocalServer;

/// <summary>
/// A member gave a unit to a request. The unit that fills it sends the requester what was gathered, with a word in
/// the chat's inbox, and each giver a thank-you with the request's reward.
/// </summary>
public sealed record ResourceDonated(int GroupId, string RequestId, int Donor, int[] Members, long Time) : Operation
{
    public override IEnumerable<int> Concerns() => Members;

    public override string Push() => GroupChat.MessageUpdatedPush;

    public override void Apply(Shared store)
    {
        if (store.State<GroupsStore>().Find(GroupId) is not { } group)
            return;
        if (group.ResourceRequests.Find(request => request.Id == RequestId) is not { Closed: false } request)
            return;
        if (request.End <= Time)
            return;
        if (request.Donations.GetValueOrDefault(Donor) >= request.HelpCount)
            return;
        request.Donations[Donor] = request.Donations.GetValueOrDefault(Donor) + 1;
        request.Progress++;
        if (!request.Full)
            return;
        var requester = request.By.UserId;
        store.Deliver(this, new RequestFilled(GroupId, request.ResourceId, request.Capacity, Time) { To = requester });
        foreach (var giver in request.Donations.Keys.Order())
            store.Deliver(this, new DonationThanked(GroupId, requester, request.Reward, Time) { To = giver });
    }
}
