namespace Furrowdale.World;

/// <summary>The short way to an emitter by its name.</summary>
public static class ParticleAsset
{
    /// <summary>A new, detached emitter. Emitters ship with the client, so the atlas plays no part.</summary>
    public static ParticleEmitter GetParticle(int atlasId, string emitterName) =>
        ParticleController.GetAsset(emitterName);
}
