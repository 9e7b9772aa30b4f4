namespace Furrowdale.World;

/// <summary>A source of sound on the location. Without a delay it loops; with one it pauses that long before each play.</summary>
public abstract class AbstractLocationSound : Component
{
    const float LOOP_LEAD_IN = 0.03f;

    protected ISoundActionData? soundData;
    Routine? onCompleteCoroutine;

    // Counts the stops, so that a clip that arrives after one is not played.
    int stopCount;

    public Signal<AbstractLocationSound> soundCompleteSignal { get; } = new();
    public float x => Node.Position.X;
    public float y => Node.Position.Y;

    public float distanceVolume
    {
        set => audioSource.Volume = value;
    }

    protected AudioSource audioSource => field ??= Node.GetOrAdd<AudioSource>();
    protected virtual string logName => nameof(AbstractLocationSound);

    public void Init(ISoundActionData? sound)
    {
        soundData = sound;
        Play().Forget();
    }

    public void Stop()
    {
        stopCount++;
        onCompleteCoroutine?.Stop();
        audioSource.Stop();
    }

    public virtual void Clear()
    {
        Stop();
        audioSource.Clip = null;
        soundCompleteSignal.RemoveAll();
    }

    protected virtual async Task Play()
    {
        Stop();
        if (soundData is not { } sound || await Load(sound.fileId) is not { } clip)
            return;
        audioSource.Loop = sound.delay <= 0;
        audioSource.Play(audioSource.Loop ? LOOP_LEAD_IN : sound.delay);
        if (!audioSource.Loop)
            CompleteAfter(sound.delay + clip.Length);
    }

    protected virtual void OnComplete()
    {
        Play().Forget();
        soundCompleteSignal.Invoke(this);
    }

    protected void CompleteAfter(float seconds)
    {
        onCompleteCoroutine = StartRoutine(WaitForEnd());

        IEnumerator<Wait> WaitForEnd()
        {
            yield return Wait.Seconds(seconds);
            onCompleteCoroutine = null;
            OnComplete();
        }
    }

    /// <summary>Puts the file into the audio source; null when it failed or is no longer wanted.</summary>
    protected async Task<AudioClip?> Load(int fileId)
    {
        var stops = stopCount;
        try
        {
            var clip = await SoundManager.LoadSound(fileId);
            return stops == stopCount && !IsDestroyed ? audioSource.Clip = clip : null;
        }
        catch (Exception e)
        {
            Logger.LogError($"[{logName}] Failed to load file: id={fileId}, error: {e.Message}");
            return null;
        }
    }
}
