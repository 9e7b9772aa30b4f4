namespace Furrowdale.Resources;

// Texts, pictures and sounds.
public partial class GameResource
{
    public virtual string? iconUrl => staticModel.iconUrl;
    public string? shareIconFileUrl => staticModel.shareIconFileUrl;
    public string? locationImageUrl => handler.locationImageUrl;
    public string? collectWindowDescriptionAlias => staticModel.collectWindowDescriptionAlias;
    public Color notificationColor => staticModel.notificationColor;
    public List<NominalTexture> nominalTextures => staticModel.nominalTextures;
    public AtlasParams atlasParams => staticModel.atlasParams;
    public ISoundActionData? buySound => GetSoundActionData("skip");

    ResourceCollectWindowModel resourceCollectWindowModel => field ??= new(this);

    public string GetName() => WithDeveloperTip(name);

    /// <summary>The name that follows an amount of this resource.</summary>
    public string GetName(int amount) => WithDeveloperTip(staticModel.NameFor(amount));

    string WithDeveloperTip(string shown) =>
        handler.userPreferences.developerTipsVisible
            ? $"{shown} id:{instanceId}, tags:[{staticModel.StringifyTags()}]"
            : shown;

    public string GetDescription() => Library.Translate(staticModel.descriptionAlias);

    public string GetUpdateNotificationText(int delta) => $"{(delta >= 0 ? "+" : "")}{delta} {GetName(delta)}";

    public void ShowItemNotification(int delta, Point point) =>
        handler.ShowItemNotification($"+{delta}", notificationColor, point);

    /// <summary>The amount that has reached this resource's counter of the HUD, told beside it.</summary>
    public void ShowCounterNotification(int delta, Point point) =>
        handler.ShowCounterNotification($"+{delta}", notificationColor, point);

    /// <summary>
    /// The loot picture at that position of <see cref="nominalTextures"/> if its atlas is loaded already; otherwise
    /// null, and <see cref="GetNominalTexture"/> loads it.
    /// </summary>
    public Sprite? GetLoadedNominalTexture(int count)
    {
        var picture = nominalTextures[count].atlasParams;
        return AssetsBase.GetLoadedAtlas(picture.atlasId)?.GetSprite(picture.texture);
    }

    /// <summary>Loads the loot picture at that position of <see cref="nominalTextures"/>.</summary>
    public async Task<Sprite?> GetNominalTexture(int count)
    {
        var picture = nominalTextures[count].atlasParams;
        return await AssetsBase.GetAtlasTexture(picture.atlasId, picture.texture);
    }

    public ISoundActionData? GetSoundActionData(string alias) =>
        staticModel.sounds?.GetSoundData(alias)
        ?? Library.Instance.GetDefaultSounds(SoundType.RESOURCE)?.GetValueOrDefault(alias);

    public virtual void PlayUseSound() => PlaySound("use");

    public void ShowResourceCollectWindow(int delta)
    {
        resourceCollectWindowModel.delta += delta;
        ShowCollectWindow(resourceCollectWindowModel);
    }

    protected virtual void ShowCollectWindow(ResourceCollectWindowModel model) =>
        handler.ShowResourceCollectWindow(model);

    protected void PlaySound(string alias) => SoundManager.PlayActionDataSound(GetSoundActionData(alias));
}
