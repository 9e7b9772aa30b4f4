namespace Furrowdale.World;

/// <summary>Finds emitters by name, and keeps those of the world switched off unless the graphics quality is high.</summary>
public class ParticleController : Singleton<ParticleController>
{
    public const string DEFAULT_EMITTER = "fire-default";

    readonly List<Node> viewsContainer = [];
    PlayerPreferences? playerPreferences;

    public static bool HasAsset(string assetName) => Templates.Exists(Emitters.FOLDER + assetName);

    /// <summary>A new, detached emitter; the default one for an unknown name.</summary>
    public static ParticleEmitter GetAsset(string assetName)
    {
        var name = HasAsset(assetName) ? assetName : DEFAULT_EMITTER;
        return Templates.Build(Emitters.FOLDER + name).Get<ParticleEmitter>()!;
    }

    /// <summary>Builds every emitter once, so that their pictures are read before the first location is drawn.</summary>
    public Task<bool> LoadBundle()
    {
        foreach (var path in Templates.Paths.Where(path => path.StartsWith(Emitters.FOLDER, StringComparison.Ordinal)))
            Templates.Build(path);
        return Task.FromResult(true);
    }

    public void SetPlayerPreferences(PlayerPreferences preferences)
    {
        playerPreferences?.changePropertySignal.Remove(OnPreferencesChange);
        playerPreferences = preferences;
        preferences.changePropertySignal.Add(OnPreferencesChange);
        OnPreferencesChange();
    }

    public void AddParticleView(Node view)
    {
        // Every change of state makes new emitters: sweep the dead ones before the list has to grow.
        if (viewsContainer.Count == viewsContainer.Capacity)
            RemoveDestroyedViews();
        viewsContainer.Add(view);
        SetParticleViewState(view);
    }

    public void RemoveDestroyedViews() => viewsContainer.RemoveAll(view => view.IsDestroyed);

    void SetParticleViewState(Node view) => view.Active = playerPreferences?.isHighGraphicQuality ?? true;

    void OnPreferencesChange() => viewsContainer.ForEach(SetParticleViewState);
}
