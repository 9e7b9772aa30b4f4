using System.Globalization;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

// What a cut link or a kill must not lose: every command that the client had an answer for, in what the server holds
// and in what the client shows.
/// <summary>How <see cref="Unlike"/> tells of what it finds.</summary>
sealed record Words(string Seen, string Held, Func<string, string> Gone, Func<string, string, string> There)
{
    public static readonly Words Lost = new(
        "was",
        "the save has",
        what => $"{what} is gone",
        (what, place) => $"{what} is back, at {place}"
    );

    public static readonly Words Unshown = new(
        "the client shows",
        "the server has",
        what => $"the client shows {what}, which the server does not have",
        (what, place) => $"the client does not show {what}, which the server has at {place}"
    );
}

public static class LossChecks
{
    extension(GameDriver game)
    {
        /// <summary>
        /// Where <paramref name="held"/> is not what <paramref name="seen"/> has: a fact changed or gone, an object or a
        /// character gone or there though it was not seen, and a quest or a character's wish likewise. A setting that a
        /// save lacks, as a village starts with only some, is what the client makes of it. A fact that runs out is as of
        /// <paramref name="now"/>.
        /// </summary>
        internal static List<string> Unlike(
            IReadOnlyDictionary<string, string> seen,
            IReadOnlyDictionary<string, string> held,
            Holdings shown,
            Func<string, string> subject,
            Words words,
            long now
        )
        {
            (seen, held) = (Current(seen, now), Current(held, now));
            var found = new List<string>();
            var gone = seen.Keys.Where(key => IsObject(key) && !held.ContainsKey(key)).ToHashSet();
            foreach (var key in gone)
                found.Add(words.Gone(subject(key)));
            foreach (var (key, value) in seen)
            {
                var other = held.GetValueOrDefault(key) ?? shown.SettingDefaults.GetValueOrDefault(key);
                // A setting of the developer's, which plain preferences lack, is known only once it has been sent.
                if (other is null && key.StartsWith("setting ", StringComparison.Ordinal))
                    continue;
                if (!Same(other, value) && !gone.Contains(ObjectOf(key)))
                    found.Add($"{subject(key)}: {words.Seen} {value}, {words.Held} {other ?? FactWords.None}");
            }
            var here = $"location {shown.LocationId} ";
            foreach (var (key, value) in held)
                if (seen.ContainsKey(key))
                    continue;
                else if (!seen.ContainsKey(ObjectOf(key)))
                {
                    if (IsObject(key) && key.StartsWith(here, StringComparison.Ordinal))
                        found.Add(words.There(subject(key), value));
                    else if (key.StartsWith("quest ", StringComparison.Ordinal))
                        found.Add($"{subject(key)}: {words.Seen} none, {words.Held} {value}");
                }
                // A character's wish is named only while it runs.
                else if (key.EndsWith(" wish", StringComparison.Ordinal) && key.Split(' ') is [_, _, "character", ..])
                    found.Add($"{subject(key)}: {words.Seen} none, {words.Held} {value}");
            return found;

            // Two facts that run out are the same if they end within the slack of the two sides' clocks.
            static bool Same(string? one, string? other) =>
                one == other
                || one is not null
                    && other is not null
                    && EndOf(one) is { } end
                    && EndOf(other) is { } otherEnd
                    && Math.Abs(end - otherEnd) <= StateChecks.TimerSlack
                    && one[..one.LastIndexOf(FactWords.Until, StringComparison.Ordinal)]
                        == other[..other.LastIndexOf(FactWords.Until, StringComparison.Ordinal)];

            static bool IsObject(string key) =>
                key.StartsWith("location ", StringComparison.Ordinal) && key.Count(c => c == ' ') == 3;

            // The key of the object that a fact is of, or the key itself.
            static string ObjectOf(string key) =>
                key.StartsWith("location ", StringComparison.Ordinal) ? string.Join(' ', key.Split(' ').Take(4)) : key;
        }

        /// <summary>
        /// The facts without those that have run out, or are within the slack of the two sides' clocks of running out: the
        /// save keeps a wish's end after it, and one side may see it over a moment before the other.
        /// </summary>
        internal static Dictionary<string, string> Current(IReadOnlyDictionary<string, string> facts, long now) =>
            facts.Where(fact => EndOf(fact.Value) is not { } end || end > now + StateChecks.TimerSlack).ToDictionary();

        internal static long? EndOf(string fact) =>
            fact.LastIndexOf(FactWords.Until, StringComparison.Ordinal) is >= 0 and var at
            && long.TryParse(fact.AsSpan(at + FactWords.Until.Length), CultureInfo.InvariantCulture, out var end)
                ? end
                : null;

        /// <summary>
        /// A fact of an object by the object's id and name, with what the fact is; of a character by its id; any other key
        /// as it stands.
        /// </summary>
        internal static Func<string, string> Subjects(Holdings shown, Player? save) =>
            key =>
            {
                var words = key.Split(' ');
                if (words is ["location", _, "character", var character, ..])
                    return string.Join(' ', ["character", character, .. words.Skip(4)]);
                if (words is not ["location", _, "object", var number, ..] || !int.TryParse(number, out var id))
                    return key;
                var name = shown.Names.GetValueOrDefault(id)
                    ?? (save?.Objects.GetValueOrDefault(id) is { } owned ? NameOf(save, owned) : null);
                return string.Join(' ', [$"object {id} ({name})", .. words.Skip(4)]);
            };

        // Named as the client names it, where the client is there to ask.
        internal static string NameOf(Player save, VillageObject owned) =>
            Furrowdale.Data.Library.Instance?.GetObjectData(owned.ObjectId)?.name ?? save.TypeOf(owned).Type ?? "";

        /// <summary>
        /// Where the server's amounts are not what they were then and what it has run since made of them: a write that
        /// it lost, or an answered command that is no longer there.
        /// </summary>
        public List<string> AmountsLostSince(Holdings before, int ledgerPosition)
        {
            var charged = game.Ledger.ChargedSince(ledgerPosition);
            var save = game.Save;
            return
            [
                .. before
                    .Amounts.Select(was => (id: was.Key, expected: was.Value + charged.GetValueOrDefault(was.Key)))
                    .Where(resource => save.Amount(resource.id) != resource.expected)
                    .Select(resource =>
                        $"resource {resource.id} was {before.Amounts[resource.id]}, and with what the server ran since "
                        + $"should be {resource.expected}; the server has {save.Amount(resource.id)}"
                    ),
            ];
        }

        /// <summary>
        /// Where the save's facts are not what the client was shown then and what the server has run since made of them:
        /// a place, a step, a crop, a queue, a quest, a setting or a name that a lost write took back, an object that is
        /// gone or back. A login that runs since, as Refresh makes, hands over what came due by then, and is run too.
        /// </summary>
        /// <remarks>Needs <see cref="NotesFacts"/>, as the ledger tells what each request changed of the facts.</remarks>
        public List<string> FactsLostSince(Holdings before, int ledgerPosition) =>
            game.FactsLostFrom(game.Save, before, ledgerPosition, int.MaxValue);

        /// <summary>
        /// Like <see cref="FactsLostSince"/>, of a save read when the ledger had come to <paramref name="readAt"/>: one
        /// stored before the login after Refresh, which notes the whole of each fact that it changes, and so could make a
        /// fact that a lost write took back what is expected again.
        /// </summary>
        public List<string> FactsLostFrom(Player save, Holdings before, int ledgerPosition, int readAt)
        {
            if (game.Ledger.Facts is null)
                throw new InvalidOperationException(
                    "The ledger notes no facts: set NotesFacts before the server starts."
                );
            var expected = new Dictionary<string, string>(before.Facts);
            foreach (var entry in game.Ledger.Since(ledgerPosition).Take(readAt - ledgerPosition))
            foreach (var (key, value) in entry.Changed)
                if (value is null)
                    expected.Remove(key);
                else
                    expected[key] = value;
            return Unlike(expected, GameDriver.FactsOf(save), before, Subjects(before, save), Words.Lost, save.Now);
        }

        /// <summary>Where what the client shows of the facts is not what the server has.</summary>
        public List<string> FactsUnlikeTheServer()
        {
            var (shown, save) = (game.Shown(), game.Save);
            return Unlike(shown.Facts, GameDriver.FactsOf(save), shown, Subjects(shown, save), Words.Unshown, save.Now);
        }

        /// <summary>
        /// Where a save holds less than the client was told of: a smaller amount, and any fact that is not what the client
        /// showed; and, unless only losses count, a larger amount, which is a credit paid twice. The save to look at is the
        /// one that the server stored, before a login hands over what came due meanwhile (a unit of energy, the pay of a
        /// buildup) and so changes it by right, or takes an object away (a ruin whose clearing is done).
        /// </summary>
        public static List<string> LostFrom(Player save, Holdings told, bool onlyLess = false) =>
            [
                .. GameDriver.AmountsLostFrom(save, told, onlyLess),
                .. Unlike(told.Facts, GameDriver.FactsOf(save), told, Subjects(told, save), Words.Lost, save.Now),
            ];

        /// <summary>Where a save's amounts are less than the client was told of, or, unless only losses count, more.</summary>
        public static List<string> AmountsLostFrom(Player save, Holdings told, bool onlyLess = false) =>
            [
                .. told
                    .Amounts.Where(was =>
                        save.Amount(was.Key) is var stored && (onlyLess ? stored < was.Value : stored != was.Value)
                    )
                    .Select(was => $"resource {was.Key} was {was.Value}, the save has {save.Amount(was.Key)}"),
            ];
    }
}
