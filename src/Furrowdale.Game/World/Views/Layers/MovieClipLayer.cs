using System.Globalization;

namespace Furrowdale.World;

/// <summary>A looping frame animation; its texture is the prefix of the frames' names.</summary>
public class MovieClipLayer(RawObjectLayer data) : AbstractLayerData(data)
{
    readonly int _fps = data.animated;
    readonly Dictionary<string, RawFrameAnimation> _frameAnimation = data.frame_animation ?? [];

    public override string type => LayerType.TYPE_MOVIE_CLIP;
    public override bool canUseFilter => true;
    public override bool hasSound => _frameAnimation.Values.Any(frame => frame?.sound_file_id != null);
    public virtual bool loop => true;
    public bool randomStartFrame { get; } = data.random_start_frame == 1;

    /// <summary>In seconds. A frame's "delay" is really its rate, in frames a second.</summary>
    public float GetFrameDuration(int frame) => 1 / (GetFrame(frame)?.delay ?? _fps);

    public int? GetFrameSoundFileId(int frame) => GetFrame(frame)?.sound_file_id;

    RawFrameAnimation? GetFrame(int frame) =>
        _frameAnimation.GetValueOrDefault(frame.ToString(CultureInfo.InvariantCulture));
}

/// <summary>An effect clip that plays once.</summary>
[LibraryType(LayerType.SPECIFIED_TYPE_TRIGGER_EFFECT)]
public class TriggerMovieClipLayer(RawObjectLayer data) : MovieClipLayer(data)
{
    public override bool loop => false;
}
