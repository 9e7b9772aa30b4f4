namespace Furrowdale.World;

// TODO(world): build this; so far it holds only what its callers need, and is inert.
public static class ParticleAsset
{
    public static void setQuality(string? quality) { }
}
