using System.Text.Json.Nodes;

namespace Furrowdale.Journeys;

public sealed partial class Breaker
{
    /// <summary>
    /// What the spoiling of one thing shares, whatever it spoils: the game, what is spoilt and how, the chance that
    /// picks the rest, and the exceptions that nobody caught meanwhile.
    /// </summary>
    sealed class Spoiling(Breaker breaker, BadInputKind kind, Random random, Spoilage? how)
    {
        public Breaker Breaker { get; } = breaker;
        public GameDriver Game => Breaker.Game;
        public BadInputKind Kind { get; } = kind;
        public Random Random { get; } = random;

        /// <summary>How to spoil it; by chance where none was given.</summary>
        public Spoilage? How { get; } = how;

        public List<string> Caught { get; } = [];

        /// <summary>Where the values of a file's records were spoilt, for what goes wrong to name.</summary>
        public List<string> Places { get; } = [];

        /// <summary>The places, as the words that a failure ends in; "" where none was spoilt.</summary>
        public string Where() =>
            Places is []
                ? ""
                : $" (spoilt at {string.Join(", ", Places.Select(place => place is "" ? "the root" : place))})";

        /// <summary>Whether a message carries a spoilt record in place of its own, rather than spoilt text.</summary>
        public bool AsRecord() => How is { } spoilage ? BadInput.OfRecords(spoilage) : Random.Next(2) != 0;

        public JsonNode? Record(string[] names) => BadInput.RandomRecord(Random, depth: 0, names, How);

        /// <summary>From here on, notes the exceptions that reach the game's log hook.</summary>
        public void Listen() => EngineLog.ErrorReported += Note;

        public void StopListening() => EngineLog.ErrorReported -= Note;

        void Note(string message, Exception? exception)
        {
            if (exception != null)
                Caught.Add($"{Kind}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");
        }
    }

    /// <summary>One target of the spoiling: how it is spoilt, and what the game made of it.</summary>
    abstract class Spoilt(Spoiling spoiling)
    {
        protected Spoiling Spoiling { get; } = spoiling;
        protected GameDriver Game => Spoiling.Game;
        protected Breaker Breaker => Spoiling.Breaker;
        protected BadInputKind Kind => Spoiling.Kind;

        public abstract SpoilOutcome Spoil();
    }
}
