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
    protected override string logName => nameof(LocationSoundInterface);

    public void Init(Point point) => Node.Position = point.ToVector2();

    public void Play(ISoundActionData? sound)
    {
        if (sound != null && !IsDestroyed)
            Init(sound);
    }

    protected override async Task Play()
    {
        if (await Load(soundData!.fileId) != null)
            audioSource.Play();
    }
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
