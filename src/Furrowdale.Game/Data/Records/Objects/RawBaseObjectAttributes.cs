#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>The icon and the effect switch that several kinds of attributes share.</summary>
[MessagePackObject(true)]
public class RawBaseObjectAttributes
{
    public int? icon_file_id;
    public int? visual_effect_required;
}

/// <summary>Attributes of an object that always shows the same state.</summary>
[ObjectAttributes("plot")]
[ObjectAttributes("visit_portal")]
[MessagePackObject(true)]
public class RawSingleStateAttributes
{
    public int? state_id;
}

/// <summary>How workers are shown while they work at an object.</summary>
[MessagePackObject(true)]
public sealed class RawWorkersConfigData
{
    public int? hide;
    public string animation;
    public string work_place_behavior;
    public int? work_places_visible;
}

/// <summary>Passers-by of a busy object: for each action, alternative sequences of walks.</summary>
[MessagePackObject(true)]
public sealed class RawFakeCharacterGoalsConfigData
{
    public int? goal_limit;
    public RawPoint object_source_point;
    public Dictionary<string, List<List<RawFakeGoalData>>> goals;
}

/// <summary>One walk of a passer-by, from or to the object.</summary>
[MessagePackObject(true)]
public sealed class RawFakeGoalData
{
    public string type;
    public int character_id;
    public List<RawPoint> points;
}
