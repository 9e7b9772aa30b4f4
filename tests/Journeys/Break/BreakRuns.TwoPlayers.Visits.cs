using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

// What the two players of the two-player run do in each other's village: help at a thing there, and leave a gift
// object, which the host's village places. Each is held against what the server ran for it.
public static partial class BreakRuns
{
    internal sealed partial class Together
    {
        /// <summary>The social wares that the run leaves as gifts, each bought with coins.</summary>
        static readonly string[] GiftWares = ["social_posy", "social_weeds", "social_bramble"];

        /// <summary>A gift object left with the host: the id it waited under, once known, and the object it became.</summary>
        sealed class LeftGift
        {
            public required int From { get; init; }
            public required int To { get; init; }
            public required bool Anonymous { get; init; }

            /// <summary>Where the ledger stood as it was sent.</summary>
            public required int SentAt { get; init; }

            public string? Waiting { get; set; }
            public int? Placed { get; set; }

            /// <summary>The host has sold, stored or gathered it away since it was placed.</summary>
            public bool Taken { get; set; }
        }

        readonly List<LeftGift> left = [];

        /// <summary>Visits that found nothing to help at in the host's village, and went home.</summary>
        int nothingToHelpAt;

        int helps;

        Player Save(int account) => game.Server.ReadSave(account);

        /// <summary>A friend with visit energy left on the other, and helping hands of their own to spend.</summary>
        bool CanHelp(int me, int other)
        {
            var save = Save(me);
            return save.IsFriendOf(other)
                && save.User.Level >= save.SocialConfig.VisitMinLevel
                && save.VisitEnergyUsed(other) < save.EnergyPerVisit
                && save.Amount(save.Library.Config["main_resources"].Int("social_energy")) > 0;
        }

        /// <summary>The gift wares that the player may leave with the other now: their level reached, their price at hand.</summary>
        List<(string Name, Entry Ware)> GiftWaresFor(int me, int other)
        {
            var save = Save(me);
            if (!save.IsFriendOf(other) || save.User.Level < save.SocialConfig.VisitMinLevel)
                return [];
            return GiftWares
                .Select(name => (name, ware: save.Library.Get("wares", save.Library.Id("wares", name))))
                .Where(each =>
                    each.ware is var ware
                    && ware.Int("level") <= save.User.Level
                    && ware.Costs("costs").All(cost => cost.Delta >= 0 || save.Amount(cost.ResourceId) >= -cost.Delta)
                )
                .ToList();
        }

        /// <summary>
        /// Visits the other, helps at a thing of theirs and goes home: the server ran one use, which spent one helping
        /// hand and paid what a help pays, and counts one more of the pair's visit energy. A village that offers nothing
        /// to help at is left as it is, and the run says so.
        /// </summary>
        bool Help(bool first, int me, int other)
        {
            var save = Save(me);
            var (spent, level, milestone, from) = (
                save.VisitEnergyUsed(other),
                save.User.Level,
                save.User.MilestoneIndex,
                game.Ledger.Count
            );
            if (!Ask<bool>(first, "VisitFriendAtHome", $"{other}"))
                return false;
            var used = Ask<int>(first, "HelpAtAThing");
            Ask<bool>(first, "GoHomeFromTheVisit");
            if (used == 0)
            {
                nothingToHelpAt++;
                return false;
            }
            helps++;
            var now = Save(me);
            var uses = Ran(from, me, "social/object-use");
            if (uses is not [var use])
                failures.Add($"A help of {me} at the thing {used} of {other} was run {uses.Count} times.");
            else
            {
                var energy = save.Library.Config["main_resources"].Int("social_energy");
                var paid = save.SocialConfig.UsageResult.Append(new(energy, -1));
                // A milestone of the level that the help's experience passes pays its prize in the same answer.
                var prizes =
                    now.User.Level == level
                        ? (save.Library.Records<LevelRecord>().Find(level)?.Milestones ?? [])
                            .Skip(milestone + 1)
                            .Take(now.User.MilestoneIndex - milestone)
                            .SelectMany(passed => passed.Rewards)
                            .ToList()
                        : [];
                // A level reached by the help's experience brings its own reward besides.
                foreach (var cost in paid)
                    if (
                        use.Charged.GetValueOrDefault(cost.ResourceId) is var moved
                        && cost.Delta
                            + prizes.Where(prize => prize.ResourceId == cost.ResourceId).Sum(prize => prize.Delta)
                            is var due
                        && moved != due
                        && !(now.User.Level > level && cost.Delta > 0 && moved > cost.Delta)
                    )
                        failures.Add(
                            $"A help of {me} at the thing {used} of {other} moved resource {cost.ResourceId} by {moved}, where a help moves it by {due}."
                        );
            }
            if (now.VisitEnergyUsed(other) != spent + 1)
                failures.Add(
                    $"A help of {me} at {other}'s took the pair's visit energy from {spent} to {now.VisitEnergyUsed(other)}."
                );
            return true;
        }

        /// <summary>The requests of that name that the server ran, and did not refuse, against the account since then.</summary>
        List<LedgerEntry> Ran(int from, int account, string name) =>
            [.. game.Ledger.Since(from, account).Where(entry => entry.Name == name && !entry.Refused)];

        /// <summary>The host's objects given by that sender, as the server has them, by id.</summary>
        Dictionary<int, GiftMark> GiftObjects(int host, int sender) =>
            Save(host)
                .Objects.Values.Where(owned => owned.Peek<GiftMark>() is { FromUserId: var by } && by == sender)
                .ToDictionary(owned => owned.Id, owned => owned.Peek<GiftMark>()!);

        IEnumerable<InboxObject> Inbox(int host, int sender) =>
            Shared<InboxObjects>().All.Where(gift => gift.To == host && gift.From == sender);

        /// <summary>
        /// Visits the other, leaves a gift ware at a free place there and goes home: the server ran one sending, which
        /// paid the ware's price and gains once, and the gift waits for the host once, or stands in the host's village
        /// already, where the host's game was there to place it.
        /// </summary>
        bool LeaveAGift(bool first, int me, int other)
        {
            var wares = GiftWaresFor(me, other);
            var (name, ware) = wares[random.Next(wares.Count)];
            var anonymous = random.Next(2) == 0;
            Settle();
            var (waiting, standing, from) = (
                Inbox(other, me).Select(gift => gift.Id).ToHashSet(),
                GiftObjects(other, me).Keys.ToHashSet(),
                game.Ledger.Count
            );
            if (!Ask<bool>(first, "GiveGiftsVisiting", $"{other}", anonymous ? $"{name} anonymous" : name))
                return false;
            var sends = Ran(from, me, "social/object-send");
            if (sends is not [var send])
                failures.Add($"A gift {name} of {me} to {other} was sent {sends.Count} times.");
            else
                foreach (var cost in ware.Costs("costs"))
                    if (send.Charged.GetValueOrDefault(cost.ResourceId) is var moved && moved != cost.Delta)
                        failures.Add(
                            $"A gift {name} of {me} to {other} moved resource {cost.ResourceId} by {moved}, where its price moves it by {cost.Delta}."
                        );
            // The host's game places a gift that comes while it is at home at once.
            List<int> Placed() => [.. GiftObjects(other, me).Keys.Where(id => !standing.Contains(id))];
            List<string> Waits() => [.. Inbox(other, me).Select(gift => gift.Id).Where(id => !waiting.Contains(id))];
            game.TryWaitUntil(() => Placed().Count > 0, seconds: 5);
            var (placed, waits) = (Placed(), Waits());
            if (placed.Count + waits.Count != 1)
            {
                failures.Add(
                    $"A gift {name} of {me} to {other} left {waits.Count} gifts waiting and {placed.Count} objects standing."
                );
                return true;
            }
            var gift = new LeftGift
            {
                From = me,
                To = other,
                Anonymous = anonymous,
                SentAt = from,
                Waiting = waits.FirstOrDefault(),
                Placed = placed is [var id] ? id : null,
            };
            left.Add(gift);
            if (gift.Placed is { } at && GiftObjects(other, me)[at].Anonymous != anonymous)
                failures.Add(
                    $"The gift object {at} of {me} to {other} stands with the wrong mark of its giver's name."
                );
            return true;
        }

        /// <summary>The gift objects left with the player that wait for them on the server still.</summary>
        IEnumerable<LeftGift> WaitingFor(int host) =>
            left.Where(gift =>
                gift is { Placed: null, Taken: false, Waiting: { } id }
                && gift.To == host
                && Shared<InboxObjects>().All.Exists(waiting => waiting.Id == id)
            );

        /// <summary>
        /// The host of gift objects that wait, having been elsewhere as they came, goes home: its village places them
        /// as it is drawn, each as one new object of the host's from its giver.
        /// </summary>
        bool PlaceTheGifts(bool first, int me)
        {
            var waiting = WaitingFor(me).ToList();
            Ask<bool>(first, "TravelHome");
            game.TryWaitUntil(() => !WaitingFor(me).Any(), seconds: 10);
            Settle();
            foreach (var gift in waiting.Where(gift => gift is { Placed: null, Taken: false }))
                failures.Add(
                    $"The gift object {gift.Waiting} of {gift.From} to {me} still waits with the host's home drawn."
                );
            return true;
        }

        /// <summary>
        /// What became of each gift object left: one that waited and is gone from the inbox stands now as one new
        /// object of the host's from its giver, or was placed by the host's game and taken since; one placed stands
        /// still, or was taken. An object of a giver's that no gift left accounts for is one too many, unless the
        /// random input of the giver left as many gifts of its own.
        /// </summary>
        void Settle()
        {
            foreach (var pair in left.GroupBy(gift => (gift.From, gift.To)))
            {
                var (sender, host) = pair.Key;
                var objects = GiftObjects(host, sender);
                var inbox = Inbox(host, sender).Select(gift => gift.Id).ToHashSet();
                foreach (var gift in pair.Where(gift => gift is { Placed: not null, Taken: false }))
                    gift.Taken = !objects.ContainsKey(gift.Placed!.Value);
                var accounted = pair.Where(gift => gift.Placed != null).Select(gift => gift.Placed!.Value).ToHashSet();
                var unaccounted = new Queue<int>(objects.Keys.Where(id => !accounted.Contains(id)).Order());
                foreach (var gift in pair.Where(gift => gift is { Placed: null, Taken: false }))
                {
                    if (gift.Waiting is { } id && inbox.Contains(id))
                        continue;
                    if (unaccounted.TryDequeue(out var placed))
                        gift.Placed = placed;
                    else if (Ran(gift.SentAt, host, "social/object-place") is [_, ..])
                        gift.Taken = true;
                    else
                    {
                        failures.Add(
                            $"The gift object {gift.Waiting} of {sender} to {host} left the inbox, and nothing was placed."
                        );
                        gift.Taken = true;
                    }
                }
                // The random input, visiting, may leave gifts too: those of the giver's that the run did not send.
                var theirOwn = Ran(0, sender, "social/object-send").Count - left.Count(gift => gift.From == sender);
                var more = unaccounted.Count - Math.Max(0, theirOwn);
                if (more > 0)
                    failures.Add(
                        $"{host} has {more} gift objects of {sender}'s more than were left: {string.Join(", ", unaccounted)}."
                    );
            }
        }

        /// <summary>How the gifts left came to the host, for the run's report.</summary>
        string GiftsLeft() =>
            $"{left.Count} gift objects left ({left.Count(gift => gift is { Placed: not null, Taken: false })} standing, "
            + $"{left.Count(gift => gift is { Placed: null, Taken: false })} waiting, {left.Count(gift => gift.Taken)} taken)";
    }
}
