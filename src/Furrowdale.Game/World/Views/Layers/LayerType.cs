namespace Furrowdale.World;

/// <summary>The kinds of graphic layer; the "specified" ones are named by a layer's attributes.</summary>
public static class LayerType
{
    public const string TYPE_TEXTURE = "texture";
    public const string TYPE_MOVIE_CLIP = "movie_clip";
    public const string TYPE_PARTICLE = "particle";
    public const string SPECIFIED_TYPE_USER_GROUP_EMBLEM = "group_emblem";
    public const string SPECIFIED_TYPE_TRIGGER_EFFECT = "trigger_effect";
    public const string SPECIFIED_TYPE_RESULT = "result";
    public const string SPECIFIED_TYPE_WORK_PLACE = "work_place";
    public const string SPECIFIED_TYPE_CHARACTER_PLACE = "character_workplace";
    public const string SPECIFIED_TYPE_ORDERBOARD = "orderboard";
}
