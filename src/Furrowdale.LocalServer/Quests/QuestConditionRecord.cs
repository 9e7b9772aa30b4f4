using System.Text.Json.Serialization;

namespace Furrowdale.LocalServer;

/// <summary>A condition of a quest: its type, how much it asks, and what its attributes name.</summary>
/// <param name="Type">The kind of deed or holding that counts it, such as "crop_plant".</param>
/// <param name="Capacity">How much it asks; 0 reads as 1.</param>
/// <param name="Time">The seconds that a "time_wait" lasts.</param>
[Content("quest_conditions")]
sealed record QuestConditionRecord(int Id, string Type, int QuestId, int Capacity, int Time)
{
    /// <summary>The premium price of a unit skipped; 0 for a condition that cannot be skipped.</summary>
    public double PremiumSkipRate { get; init; }

    /// <summary>The level that a level or a pet's level must reach; 0 for any.</summary>
    public int Level { get; init; }

    /// <summary>The pet's character that a "pet_level_get" asks for; 0 for any.</summary>
    public int ObjectId { get; init; }

    /// <summary>The tags of whatever it is about: objects, characters, wares or resources.</summary>
    public int[] Tags { get; init; } = [];
    public Asks Attributes { get; init; } = new();

    /// <summary>What the condition names. A list or id that it leaves out names nothing, and so asks for anything.</summary>
    public sealed record Asks
    {
        public int ResourceId { get; init; }
        public int[] ResourceIds { get; init; } = [];
        public int[] ObjectIds { get; init; } = [];
        public int CropObjectId { get; init; }
        public string[] ObjectTypes { get; init; } = [];
        public int WareId { get; init; }
        public int[] WareIds { get; init; } = [];
        public int[] CharacterIds { get; init; } = [];
        public int[] CharacterTags { get; init; } = [];

        /// <summary>"all" where every character named must be among those of the deed; one will do otherwise.</summary>
        public string? CharacterCompareMode { get; init; }

        /// <summary>The same, as a plan's start names it.</summary>
        [JsonPropertyName("compareMode")]
        public string? CompareMode { get; init; }

        /// <summary>The custom decorations' states, each naming its object.</summary>
        public State[] State { get; init; } = [];
        public int[] AreaIds { get; init; } = [];
        public int[] AppearanceIds { get; init; } = [];
        public int[] OutfitIds { get; init; } = [];
        public int UpgradeIndex { get; init; }
        public int TargetQuestId { get; init; }

        /// <summary>The seconds that a work done for show lasts.</summary>
        public int Time { get; init; }
        public Option[] Options { get; init; } = [];
        public int EpisodeId { get; init; }

        /// <summary>The status that an episode must have.</summary>
        public string? Status { get; init; }
        public int EventId { get; init; }

        // What a deed may state besides (see Deed.Detail): absent, it takes any.
        public string? Action { get; init; }
        public string? Category { get; init; }
        public int? CollectionId { get; init; }
        public int? LocationId { get; init; }
        public int? PhaseIndex { get; init; }
        public int? PlanId { get; init; }
        public int? ResearchId { get; init; }
        public string? Target { get; init; }
        public string? Type { get; init; }

        [JsonPropertyName("pointId")]
        public int? PointId { get; init; }

        [JsonPropertyName("townId")]
        public int? TownId { get; init; }

        /// <summary>The value under a key that a deed states, null where the condition names none; false for a key that no condition has.</summary>
        public bool Detail(string key, out object? value)
        {
            var found = key switch
            {
                "action" => Action,
                "category" => Category,
                "collection_id" => CollectionId,
                "location_id" => LocationId,
                "phase_index" => PhaseIndex,
                "plan_id" => PlanId,
                "research_id" => ResearchId,
                "target" => Target,
                "type" => Type,
                "pointId" => PointId,
                "townId" => TownId,
                _ => Unknown,
            };
            value = found == Unknown ? null : found;
            return found != Unknown;
        }

        static readonly object Unknown = new();
    }

    public sealed record State
    {
        public int ObjectId { get; init; }
    }

    /// <summary>An option of a "quest_choose_option": what choosing it costs and gives.</summary>
    public sealed record Option(int Index)
    {
        public Cost[] Costs { get; init; } = [];
        public Cost[] Rewards { get; init; } = [];
    }
}
