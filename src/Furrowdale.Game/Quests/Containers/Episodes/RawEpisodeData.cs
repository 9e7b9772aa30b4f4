#nullable disable

using MessagePack;

namespace Furrowdale.Quests.Containers;

/// <summary>An episode: a story on a location of its own. Dates are Unix seconds.</summary>
[MessagePackObject(true)]
public sealed class RawEpisodeData
{
    public int id;
    public int parent_id;
    public string alias;
    public string description_alias;
    public int start_date;
    public int end_date;
    public int? end_time;
    public int? time;
    public int area_id;
    public Cost[] start_costs;
    public int level;
    public int[] required_quest_ids;
    public RawProlongEntityData[] prolong;
    public int permanent_access;
    public int after_complete_time;
    public RawEpisodeGenerator generator;
    public RawEpisodeUI ui;
    public int enabled;
    public int complete_quest_id;
    public int[] progress_quest_ids;
    public int category_id;
    public string parent_status;
    public int sticker_new;
    public int sticker_best_choice;
}

/// <summary>The cycle of an episode's generator.</summary>
[MessagePackObject(true)]
public sealed class RawEpisodeGenerator
{
    public int cycle_time;
}

/// <summary>The pictures of an episode.</summary>
[MessagePackObject(true)]
public sealed class RawEpisodeUI
{
    public int? icon_file_id;
    public int? share_icon_file_id;
    public int? cover_image_file_id;
    public int? reward_icon_file_id;
    public int? context_image_file_id;
    public int? achievement_bgr_image_file_id;
    public int? prolong_character_image_file_id;
}

/// <summary>A category of the episodes map.</summary>
[MessagePackObject(true)]
public sealed class RawEpisodeCategoryData
{
    public int id;
    public string alias;
    public int icon_file_id;
    public int index;
    public List<RawEpisodeCategoryUiPageData> ui_pages;
}

/// <summary>A page of episodes within a category.</summary>
[MessagePackObject(true)]
public sealed class RawEpisodeCategoryUiPageData
{
    public int index;
    public int[] episode_ids;
    public int background_file_id;
}
