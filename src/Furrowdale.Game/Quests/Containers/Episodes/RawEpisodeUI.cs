/*
 * Carries an episode's picture file ids through MessagePack under their member names; each is
 * nullable, so no picture differs from id 0.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Quests.Containers;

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
