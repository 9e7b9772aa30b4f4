#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>An effect played over a target, made of moving sprites or of one emitter.</summary>
[MessagePackObject(true)]
public sealed class RawVisualEffectData
{
    public string id;
    public RawVisualEffectAttributes attributes;
}

/// <summary>The start values of an effect's sprites and their changes per step.</summary>
[MessagePackObject(true)]
public sealed class RawVisualEffectAttributes
{
    public float? area;
    public string color;
    public string texture;
    public int atlas_id;
    public float? start_alpha;
    public float? start_scale;
    public float? start_speed_x;
    public float? start_speed_y;
    public float? start_rotation;
    public float? start_spin;
    public float? scale_velocity;
    public float? alpha_velocity;
    public float? speed_x_velocity;
    public float? speed_y_velocity;
    public float? spin_velocity;
    public int? place_above_target;
    public int? ramdomize_position;
    public string emitter_name;
}

/// <summary>A particle configuration, naming a built-in emitter template.</summary>
[MessagePackObject(true)]
public sealed class RawParticle
{
    public int id;
    public string alias;
    public int atlas_id;
    public string emitter_name;
}

/// <summary>A particle effect attached to an entity, and the states in which it is off.</summary>
[MessagePackObject(true)]
public sealed class EffectConfig
{
    public float offset_x;
    public float offset_y;
    public int particle_id;
    public List<string> ignore_state_names;
    public List<int> ignore_state_ids;
}
