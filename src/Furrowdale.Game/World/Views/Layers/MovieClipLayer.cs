/*
 * Turns a layer record into a node whose SpriteAnimator is already running. GetGraphic builds the
 * node from a template, gives it the atlas frames and starts it. The frame list is cached, so the
 * graphics of one layer share it while each has an animator of its own. The trigger variant plays
 * once and wraps the node to shift it.
 */
using System.Globalization;

namespace Furrowdale.World;

/// <summary>A looping frame animation; its texture is the prefix of the frames' names.</summary>
public class MovieClipLayer(RawObjectLayer data) : AbstractLayerData(data)
{
    /// <summary>
    /// Rate for frames that have none of their own: 10 gives 0.1 s a frame, and 0 is raised to 1,
    /// giving a full second.
    /// </summary>
    readonly int _fps = data.animated;
    readonly Dictionary<string, RawFrameAnimation> _frameAnimation = data.frame_animation ?? [];
    List<FrameAnimation>? animationFrames;

    public override string type => LayerType.TYPE_MOVIE_CLIP;
    public override bool canUseFilter => true;
    public override bool hasSound { get; } =
        data.frame_animation?.Values.Any(frame => frame?.sound_file_id != null) ?? false;
    public virtual bool loop => true;
    public bool randomStartFrame { get; } = data.random_start_frame == 1;

    /// <summary>In seconds. A frame's "delay" is really its rate, in frames a second.</summary>
    public float GetFrameDuration(int frame) => 1 / (GetFrame(frame)?.delay ?? Math.Max(_fps, 1));

    public int? GetFrameSoundFileId(int frame) => GetFrame(frame)?.sound_file_id;

    public override Node GetGraphic(TextureAtlas? atlas, Vector2? pivot = null)
    {
        var frames = GetAnimationFrames(atlas);
        var clip = Templates.Build(MovieClipLayerController.TEMPLATE).Get<MovieClipLayerController>()!;
        clip.spriteRenderer.SortingOrder = depth;
        var animation = new SpriteAnimation();
        animation.Init(clip.spriteAnimator, clip.spriteRenderer, frames);
        // Set before the start, because the animator reads it there to decide whether it may rest
        // off screen.
        animation.loop = loop;
        // Added before the start so that the first frame sounds too. Only layers with sound
        // listen, since a listener keeps a loop running off screen.
        if (hasSound)
            animation.onFrameChange.Add(PlayFrameSound);
        animation.StartAnimation(randomStartFrame ? MathUtils.Looks.Next(frames.Count - 1) : 0);
        return clip.Node;
    }

    public void PlayFrameSound(int frame)
    {
        if (GetFrameSoundFileId(frame) is { } fileId)
            SoundManager.PlaySound(fileId);
    }

    // The placeholder is not kept: an atlas that failed to load once may be there the next time.
    List<FrameAnimation> GetAnimationFrames(TextureAtlas? atlas)
    {
        if (animationFrames == null && atlas?.GetSprites(texture!) is { Count: > 0 } sprites)
            animationFrames =
            [
                .. sprites.Select((sprite, index) => new FrameAnimation(sprite, GetFrameDuration(index))),
            ];
        return animationFrames ?? [new(AssetsBase.GetUnknownTexture(), GetFrameDuration(0))];
    }

    /// <summary>
    /// Keys are frame indexes counted from 0, written as plain decimal text.
    /// </summary>
    RawFrameAnimation? GetFrame(int frame) =>
        _frameAnimation.GetValueOrDefault(frame.ToString(CultureInfo.InvariantCulture));
}

/// <summary>An effect clip that plays once.</summary>
[LibraryType(LayerType.SPECIFIED_TYPE_TRIGGER_EFFECT)]
public class TriggerMovieClipLayer(RawObjectLayer data) : MovieClipLayer(data)
{
    public override bool loop => false;

    public override Node GetGraphic(TextureAtlas? atlas, Vector2? pivot = null)
    {
        var clip = base.GetGraphic(atlas, pivot);
        var animator = clip.Get<SpriteAnimator>()!;
        // Shifts the clip by half its largest frame: 100 by 60 gives (-50, 30). The wrapper leaves
        // callers free to place the returned node without losing this shift.
        clip.Position = new Vector2(-animator.maxWidth, animator.maxHeight) / 2;
        return new Node(clip.Name + " wrapper").With(clip);
    }
}
