namespace Furrowdale.LocalServer;

/// <summary>
/// What a request changed among players: the store takes its operations, and each other account online that they
/// concern is told what changed for it, or takes its deliveries after the answer.
/// </summary>
sealed partial class Realm
{
    static Outbox? Outbox(Player player) =>
        player.Save.Parts.ContainsKey(Stateful.Key<Outbox>.Name) ? player.Save.State<Outbox>() : null;

    /// <summary>
    /// Lets the store take the operations that the caller's save now holds, and tells each other account online that
    /// they concern what changed for it. A store that cannot be written is told of, and the save's outbox takes the
    /// operations to it at the caller's next request: the change is stored, and the answer says so.
    /// </summary>
    void Commit(int account, List<Operation> made)
    {
        var before = made.Count > 0 ? Store.Copy() : null;
        try
        {
            Store.Settle(account, made);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            options.OnFault(error);
            return;
        }
        if (before is null)
            return;
        Tell(account, made, before);
        NoteDeliveriesDue(account);
    }

    /// <summary>Each other account online for which the store holds a delivery takes it at once, rather than at its next command.</summary>
    void NoteDeliveriesDue(int caller)
    {
        var due = Store.AwaitedBy().Where(other => other != caller && IsOnline(other) && Exists(other)).ToList();
        foreach (var other in due.Where(other => !deliveriesDue.Contains(other)))
            deliveriesDue.Enqueue(other);
    }

    /// <summary>
    /// Pushes each account online but the caller's that the operations concern what they changed for it: its save
    /// described with the store as it was and as it is, through the same sections and describers as an answer.
    /// </summary>
    void Tell(int caller, List<Operation> made, Shared before)
    {
        var concerned = made.SelectMany(operation => operation.Concerns().Select(other => (other, operation.Push())))
            .Where(concern => concern.other != caller)
            .DistinctBy(concern => concern.other)
            .Where(concern => IsOnline(concern.other) && Exists(concern.other))
            .ToList();
        if (concerned.Count == 0)
            return;
        var after = Store.Copy();
        foreach (var (other, push) in concerned)
        {
            Player player;
            try
            {
                player = Open(folder.Read<Save>(FileOf(other)), readOnly: true);
                // What it is told names other players as an answer would: a club's newcomer, say, by their own record.
                player.Visiting = account => Visit(other, account);
                player.Seeing = KeepsRecords ? account => See(other, account) : null;
                player.Accounts = Exists;
            }
            catch (DataFolderException)
            {
                // Its own login tells of it.
                continue;
            }
            var kept = RecordsOf(other);
            JsonObject changes;
            try
            {
                player.Sharing = new StoreView(before);
                using var was = new Snapshot(player, records: kept);
                player.Sharing = new StoreView(after);
                using var now = new Snapshot(player, records: kept);
                changes = now.Since(was, player);
                if (options.ChecksAnswers)
                    Check(now, player);
            }
            catch (Exception error) when (error is JsonException or DataFolderException)
            {
                // A part of its save, read only now, or the save of a player whom it is shown, such as a club mate's,
                // cannot be read: its own next request tells of it, as above, and the caller's change, stored already,
                // stands. What was kept of its records is described afresh.
                records.Remove(other);
                continue;
            }
            if (changes.Count == 0)
                continue;
            try
            {
                unsent.Add(new(other, push, new Answer(changes)));
            }
            catch (InvalidOperationException error)
            {
                // Its next request or login describes it, or fails as the save's own answers do.
                options.OnFault(error);
            }
        }
    }
}
