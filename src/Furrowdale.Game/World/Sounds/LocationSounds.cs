namespace Furrowdale.World;

/// <summary>The sound of an entity's current graphic state. It follows the entity.</summary>
public class LocationSoundObject : AbstractLocationSound
{
    LocationEntityModel model = null!;

    public Signal<LocationEntityModel> removeSignal { get; } = new();

    public void Init(LocationEntityModel model)
    {
        this.model = model;
        model.changePositionSignal.Add(OnChangePosition);
        model.removeEntitySignal.Add(OnRemoveEntity);
        model.changeSoundSignal.Add(OnChangeSound);
        OnChangePosition();
        OnChangeSound();
    }

    public override void Clear()
    {
        base.Clear();
        removeSignal.RemoveAll();
        model.changePositionSignal.Remove(OnChangePosition);
        model.removeEntitySignal.Remove(OnRemoveEntity);
        model.changeSoundSignal.Remove(OnChangeSound);
    }

    void OnChangePosition() => Node.Position = model.screenPosition;

    void OnRemoveEntity() => removeSignal.Invoke(model);

    void OnChangeSound() => Init(model.state?.sound);
}

/// <summary>An ambient sound at a fixed cell.</summary>
public class LocationSoundPoint : AbstractLocationSound
{
    public void Init(SoundPoint point)
    {
        Node.Position = IsometricUtil.WorldToScreen(point.x, point.y);
        Init(point.soundData);
    }
}

/// <summary>The source of a burst of loot. Each sound that it is given cuts off the one before.</summary>
public class LocationSoundInterface : AbstractLocationSound
{
    bool isLastSound;

    protected override string logName => nameof(LocationSoundInterface);

    public void Init(Point point) => Node.Position = point.ToVector2();

    /// <param name="isLast">The source is removed when this sound has ended.</param>
    public void Play(ISoundActionData? sound, bool isLast)
    {
        if (sound == null || IsDestroyed)
            return;
        isLastSound = isLast;
        Init(sound);
    }

    protected override async Task Play()
    {
        Stop();
        var isLast = isLastSound;
        var clip = await Load(soundData!.fileId);
        if (clip != null)
            audioSource.Play();
        if (isLast && !IsDestroyed)
            CompleteAfter(clip?.Length ?? 0);
    }

    protected override void OnComplete() => soundCompleteSignal.Invoke(this);
}

/// <summary>A sound that plays once and is then thrown away.</summary>
public class GeneralLocationSound : AbstractLocationSound
{
    public async Task Play(int soundId)
    {
        var clip = await Load(soundId);
        if (IsDestroyed)
            return;
        if (clip != null)
            audioSource.PlayOnce(clip);
        CompleteAfter(clip?.Length ?? 0);
    }

    protected override void OnComplete() => soundCompleteSignal.Invoke(this);
}
