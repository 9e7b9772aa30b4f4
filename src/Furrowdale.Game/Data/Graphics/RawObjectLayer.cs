#nullable disable

using System.Globalization;
using MessagePack;

namespace Furrowdale.Data;

/// <summary>
/// One layer of a graphic state: a picture, a movie clip (<c>animated</c> frames a second) or an emitter.
/// </summary>
[MessagePackObject(true)]
public sealed class RawObjectLayer
{
    public int animated;
    public int atlas_id;
    public RawAttributesObjectLayer attributes;
    public int depth;
    public int flip;
    public Dictionary<string, RawFrameAnimation> frame_animation;
    public int id;
    public int offset_x;
    public int offset_y;
    public int? particle_id;
    public int? random_start_frame;
    public int? state_id;
    public string texture;
    public int? texture_id;
}

/// <summary>The special kind of a layer, with its scale and glow.</summary>
[MessagePackObject(true)]
public sealed class RawAttributesObjectLayer
{
    public int? glowOffsetX;
    public int? glowOffsetY;
    public int? orderIndex;
    public float angle;
    public float scaleX;
    public float scaleY;
    public string type;
    public int? useGlow;
    public RawVaspenLayerAttributes vaspen;

    public override string ToString() =>
        LayerAttributesText.Lines(
            ("glowOffsetX", glowOffsetX),
            ("glowOffsetY", glowOffsetY),
            ("orderIndex", orderIndex),
            ("angle", angle),
            ("scaleX", scaleX),
            ("scaleY", scaleY),
            ("type", type),
            ("useGlow", useGlow),
            ("vaspen", vaspen is null ? null : $"{{{vaspen}}}")
        );
}

/// <summary>How a group's emblem is placed on an emblem layer.</summary>
[MessagePackObject(true)]
public sealed class RawVaspenLayerAttributes
{
    public float scaleX;
    public float scaleY;
    public float? angle;
    public float? container_angle;

    public override string ToString() =>
        LayerAttributesText.Lines(
            ("scaleX", scaleX),
            ("scaleY", scaleY),
            ("angle", angle),
            ("container_angle", container_angle)
        );
}

/// <summary>The text of a layer's attributes in the log: one bold key and its value a line.</summary>
static class LayerAttributesText
{
    public static string Lines(params (string key, object value)[] fields) =>
        string.Join(
            '\n',
            fields.Select(field => $"<b>{field.key}</b>: {Convert.ToString(field.value, CultureInfo.InvariantCulture)}")
        );
}

/// <summary>
/// Settings of one frame of a movie clip. Despite its name, <c>delay</c> is a rate in frames a second.
/// </summary>
[MessagePackObject(true)]
public sealed class RawFrameAnimation
{
    public float? delay;
    public int? sound_file_id;
}
