namespace Furrowdale.World;

// TODO(world): build this; so far it holds only what its callers need, and is inert.
public class ParticleController
{
    public static ParticleController Instance { get; } = new();

    public void SetPlayerPreferences(PlayerPreferences preferences) { }

    public Task<bool> LoadBundle() => Task.FromResult(false);
}
