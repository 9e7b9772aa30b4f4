namespace Furrowdale.LocalServer;

/// <summary>
/// The end of a request: what it left due run after it, and the outcome that carries its answer and every push it
/// caused, in order.
/// </summary>
sealed partial class Realm
{
    /// <summary>
    /// Lets an account's save take what waits for it in the store, as its next command would, and tells its client of
    /// the inbox as the push that carries the answer does.
    /// </summary>
    Answer TakeDeliveries(int account) =>
        Changes(
            account,
            player =>
            {
                Inbox.MarkTold(player);
                return null;
            },
            "deliveries"
        );

    /// <summary>
    /// Runs a request with all that it leaves due (see <see cref="FollowUpsOf"/>), and gives what comes of it, with
    /// every push made meanwhile. A request that fails leaves what others made to push for the next outcome.
    /// </summary>
    Outcome<T> Serve<T>(int account, Func<T> request)
        where T : class? =>
        thread.Run(() =>
        {
            lock (gate)
            {
                var result = request();
                try
                {
                    FollowUpsOf(account);
                }
                catch (Exception error)
                {
                    // The answer stands, as its change is stored; what was left due goes with a later request.
                    options.OnFault(error);
                }
                Outcome<T> outcome = new(result, [.. unsent]);
                unsent.Clear();
                return outcome;
            }
        });

    /// <summary>
    /// Makes what the account's last change left due after its answer (see <see cref="FollowUp"/>), a push each, in
    /// order: a further level, then the gifts that it put in the inbox. A follow-up that changes the save leaves its
    /// own due. Then each other account online that a change left a delivery for takes it, and is pushed what it
    /// brought, with what that leaves due in turn.
    /// </summary>
    void FollowUpsOf(int account)
    {
        while (TakeFollowUp(account) is { } next)
            Pushed(account, next.Push, () => next.Make(this, account));
        while (deliveriesDue.TryDequeue(out var other))
        {
            Pushed(other, Inbox.NewsPush, () => TakeDeliveries(other));
            FollowUpsOf(other);
        }
    }

    /// <summary>Makes a change whose data is pushed to its account, ahead of what the change told others.</summary>
    void Pushed(int account, string push, Func<Answer> change)
    {
        var at = unsent.Count;
        var data = change();
        unsent.Insert(at, new(account, push, data));
    }

    (T Result, JsonObject Changes) Changed<T>(int account, Player player, Func<Player, T> action)
    {
        var kept = RecordsOf(account);
        using var before = new Snapshot(player, records: kept);
        player.TakeDeliveries();
        player.Announce(new TimePassed());
        var result = action(player);
        // What the request itself left for its caller lands with its answer.
        player.TakeDeliveries();
        player.Announce(new Answering());
        followUps[account] = FollowUp.Due(player);
        using var after = new Snapshot(player, records: kept);
        // Nothing changes the save after this but its outbox, and it is written with its parts as the snapshot wrote them.
        kept?.HoldWritten(player, check: options.ChecksAnswers);
        var changes = after.Since(before, player);
        if (options.ChecksAnswers)
            Check(after, player);
        return (result, changes);
    }

    /// <summary>The next push that the account's last change left due, which it forgets once taken.</summary>
    FollowUp? TakeFollowUp(int account)
    {
        if (followUps.GetValueOrDefault(account) is not [var next, ..] due)
            return null;
        due.RemoveAt(0);
        return next;
    }
}
