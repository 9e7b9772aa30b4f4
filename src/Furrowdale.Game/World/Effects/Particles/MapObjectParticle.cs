namespace Furrowdale.World;

/// <summary>One copy of an emitter of the library, which obeys the graphics quality.</summary>
public class MapObjectParticle
{
    readonly ParticleEmitter? emitter;

    public MapObjectParticle(ParticleData data)
    {
        if (string.IsNullOrEmpty(data.emitterName))
            return;
        try
        {
            emitter = ParticleController.HasAsset(data.emitterName)
                ? ParticleAsset.GetParticle(data.atlasId, data.emitterName)
                : throw new KeyNotFoundException("The game has no emitter of that name.");
        }
        catch (Exception e)
        {
            Logger.LogError($"[particle] map object particle emitter `{data.emitterName}` not found. {e.Message}");
            emitter = ParticleController.GetAsset(ParticleController.DEFAULT_EMITTER);
        }
        ParticleController.Instance.AddParticleView(emitter.Node);
    }

    /// <summary>Detached until its user gives it a parent; null when the library names no emitter.</summary>
    public Node? view => emitter?.Node;

    public int sortingOrder
    {
        set => emitter?.SortingOrder = value;
    }

    public float emitterAlpha
    {
        get => emitter?.Alpha ?? 0;
        set => emitter?.Alpha = value;
    }
}
