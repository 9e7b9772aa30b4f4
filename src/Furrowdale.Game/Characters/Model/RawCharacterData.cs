#nullable disable

using MessagePack;

namespace Furrowdale.Characters;

/// <summary>A character of any kind; the hiring, pet and change fields each apply to one kind only.</summary>
[MessagePackObject(true)]
public sealed class RawCharacterData
{
    public int id;
    public string alias;
    public int location_id;
    public float speed;
    public RawWishData wish;
    public int prolong_limit;
    public string type;
    public string description;
    public int? preview_wish_file_id;
    public int? share_icon_file_id;
    public int? event_id;
    public RawHiringPlan[] hiring_plans;
    public bool event_recruit;
    public int prolong_preview_file_id;
    public string prolong_description;
    public RawProlongEntityData[] prolong_hiring_plans;
    public RawPetLevel[] pet_levels;
    public RawAppearance[] appearances;
    public int change_skin_enabled;
    public int change_appearance_enabled;
    public int change_name_enabled;
    public int change_gender_enabled;
}

/// <summary>Whether a character makes wishes, and their special rewards.</summary>
[MessagePackObject(true)]
public sealed class RawWishData
{
    public int id;
    public int enabled;
    public Cost[] special_rewards;
    public Cost wish_cost;
    public Cost coin_reward_cost;
    public Cost random_reward_cost;
    public int start_time;
    public int time_left;
}

/// <summary>A name that characters can be given.</summary>
[MessagePackObject(true)]
public sealed class RawCharacterName
{
    public int id;
    public int character_id;
    public string alias;
}

/// <summary>The titles of characters; the first of each list is the default.</summary>
[MessagePackObject(true)]
public sealed class RawCharacterTitles
{
    public string[] female;
    public string[] male;
}

/// <summary>How often, and how many, characters make wishes.</summary>
[MessagePackObject(true)]
public sealed class RawCharacterWish
{
    public int interval;
    public int limit;
}

/// <summary>The limit of temporary workers.</summary>
[MessagePackObject(true)]
public sealed class RawTemporaryWorker
{
    public int? limit;
    public string names;
}
