namespace Furrowdale.LocalServer;

/// <summary>
/// A push that an account's change leaves due for its client once the answer has gone: a further level than the one
/// that the answer announced, or gifts in the inbox that only their own push tells of.
/// </summary>
/// <param name="Push">The name of the push.</param>
/// <param name="Make">Makes what the push carries, as a change of the account's save or a look at it.</param>
sealed record FollowUp(string Push, Func<Realm, int, Answer> Make)
{
    /// <summary>The follow-ups that the save leaves due, in the order in which they are pushed.</summary>
    public static List<FollowUp> Due(Player player)
    {
        var due = new List<FollowUp>();
        if (Levels.IsDue(player))
            due.Add(new(Levels.FollowUpPush, (realm, account) => realm.Changes(account, _ => null, "level_up")));
        if (Inbox.HasNews(player))
            due.Add(
                new(Inbox.NewsPush, (realm, account) => realm.Transact(account, Inbox.TellNews, Inbox.NewsPush).Data)
            );
        if (PiggyBanks.IsDue(player))
            due.Add(
                new(PiggyBanks.AddedPush, (realm, account) =>
                    realm.Changes(account, PiggyBanks.Offer, PiggyBanks.AddedPush)
                )
            );
        return due;
    }
}
