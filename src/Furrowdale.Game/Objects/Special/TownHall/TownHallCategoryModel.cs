namespace Furrowdale.Objects.Special;

/// <summary>One location's tab in the town hall's window, with the taxpayers who live there.</summary>
public class TownHallCategoryModel(LocationData location, TownHallModel townHallModel)
    : CategoryModelBase(location.alias)
{
    BaseButton? button;

    public LocationData location { get; } = location;
    public TownHallModel townHallModel { get; } = townHallModel;
    public int locationId => location.id;

    /// <summary>Those shown for the location when its button was last asked for.</summary>
    public List<CharacterModel> locationCharacters { get; private set; } = [];

    public override string GetButtonName() => location.name;

    /// <summary>The tab's button, made again when the window that showed it last has destroyed it on closing.</summary>
    // Each location keeps its own button.
    public override BaseButton? ReuseButton(BaseButton kept) => null;

    public override BaseButton GetButton()
    {
        if (button is not { Node.IsDestroyed: false })
            button = base.GetButton();
        else
            // The village may have been renamed since.
            ((LabelButton)button).SetLabel(GetButtonName());
        locationCharacters = townHallModel.GetCharactersByCategory((TownHallCategoryStrategy)strategy!);
        return button;
    }

    protected override object GetStrategy() => new TownHallCategoryStrategy(locationId);
}

/// <summary>The taxpayers of one location: the avatar first, then those who have a home, by kind and by id.</summary>
public class TownHallCategoryStrategy(int locationId) : ICategoryStrategy<CharacterModel>
{
    public int locationId { get; } = locationId;

    public List<CharacterModel> GetItems(List<CharacterModel> data) =>
        [
            .. data.Where(one => one.locationId == locationId && one.isTaxpayer)
                .OrderBy(one => one is not AvatarModel)
                .ThenBy(one => !one.isSettled)
                .ThenBy(one => one.type, StringComparer.Ordinal)
                .ThenBy(one => one.instanceId),
        ];

    public List<CharacterModel> GetConcreteItems(List<CharacterModel> data, IReadOnlyCollection<int> ids) => [];
}
