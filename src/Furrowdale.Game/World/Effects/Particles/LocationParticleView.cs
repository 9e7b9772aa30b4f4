/*
 * Hangs the emitter described by a LocationParticleModel under its own node and destroys that node
 * on the model's removal signal. A blank emitter name only logs a warning.
 */
namespace Furrowdale.World;

/// <summary>Shows an emitter of the location until its model is removed.</summary>
public class LocationParticleView : IsoObjectView
{
    public override void SetModel(IsoObjectModel model)
    {
        base.SetModel(model);
        var particle = (LocationParticleModel)model;
        Listen(particle.removeEntitySignal, Node.Destroy);
        if (new MapObjectParticle(particle.staticModel).view is { } emitter)
            emitter.SetParent(Node);
        else
            Logger.LogWarn($"[particle] empty view for particle emitter ${particle.staticModel.emitterName}");
    }
}
