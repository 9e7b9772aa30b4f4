using System.Text.Json.Serialization;

namespace Furrowdale.LocalServer;

/// <summary>A character of the library, as the features that hire, dress and feed characters and hear their wishes read it.</summary>
/// <param name="LocationId">Where it lives; 0 for anywhere.</param>
/// <param name="Appearances">What it may look like, each with the outfits of its skins.</param>
[Content("characters")]
sealed record CharacterRecord(int Id, string Type, int LocationId, CharacterRecord.Appearance[] Appearances)
{
    /// <summary>The tags by which a quest's condition may ask for it; none for an untagged one.</summary>
    public int[] Tags { get; init; } = [];

    /// <summary>An event's recruit, which the limit of recruits does not count.</summary>
    public bool EventRecruit { get; init; }
    public Plan[] HiringPlans { get; init; } = [];
    public Plan[] ProlongHiringPlans { get; init; } = [];

    /// <summary>How many times a recruit may be kept on.</summary>
    public int ProlongLimit { get; init; }

    /// <summary>Whether it makes wishes, and what fulfilling one gives besides; none for a character that never wishes.</summary>
    public Wishing? Wish { get; init; }
    public Naming Server { get; init; } = new();

    /// <summary>Whether a character of a kind that keeps its name may be renamed all the same.</summary>
    public bool ChangeNameEnabled { get; init; }

    /// <summary>A pet's levels, each reached by its coins.</summary>
    public PetLevel[] PetLevels { get; init; } = [];

    /// <summary>Whether the limit of recruits counts it.</summary>
    public bool IsTemporary => Type == "recruit" && !EventRecruit;

    /// <param name="Time">The seconds that it hires for.</param>
    public sealed record Plan(int Time, Cost[] Costs);

    public sealed record Wishing(bool Enabled)
    {
        public Cost[] SpecialRewards { get; init; } = [];
    }

    /// <summary>The names of which one is drawn for a character bought.</summary>
    public sealed record Naming
    {
        public string[] Names { get; init; } = [];
    }

    /// <param name="Skins">The first is what it wears where none of its outfits is free.</param>
    public sealed record Appearance(int Id, Skin[] Skins)
    {
        public Cost[] Costs { get; init; } = [];
    }

    /// <summary>A skin without an outfit has the outfit id 0.</summary>
    public sealed record Skin
    {
        public int OutfitId { get; init; }
    }

    /// <param name="Petcoin">The coins that reach it; a meal lasts <paramref name="Cycle"/> seconds and gives <paramref name="PetcoinStep"/>.</param>
    /// <param name="Reward">What a meal may give, each line with its own probability.</param>
    public sealed record PetLevel(
        int Level,
        int Petcoin,
        int PetcoinStep,
        int Cycle,
        Find[] Reward,
        PetModifier[] BasicModifiers,
        PetLevel.Rules Server
    )
    {
        /// <summary>The outfits of the kind that open once a pet reaches the level.</summary>
        public int[] UnlockedOutfits { get; init; } = [];

        /// <summary>The price of a meal.</summary>
        public sealed record Rules(Cost[] SupplyCosts);
    }

    public sealed record Find(int ResourceId, int Delta, double Probability);

    /// <summary>
    /// A fed pet counts the deeds of <paramref name="EventType"/> ("resource-spend" or "object-use") until
    /// <paramref name="Count"/>, and then gives a draw from <paramref name="RandomSets"/>: at once where
    /// <paramref name="RewardMode"/> is "auto", else once the player takes it.
    /// </summary>
    public sealed record PetModifier(
        string Type,
        int Index,
        string[] RandomSets,
        [property: JsonPropertyName("eventType")] string EventType,
        int Count,
        string RewardMode
    )
    {
        /// <summary>The resource or the objects that it counts; 0 or none for all.</summary>
        public int ResourceId { get; init; }
        public int[] ObjectIds { get; init; } = [];
    }
}
