/*
 * Turns a library record into an object type, and creates the models and ghost records for objects
 * of that type. Init must run before the rest is used: it copies the plain fields, builds the
 * type's attributes, then builds the upgrades and action points. The order matters, because each
 * upgrade writes its values into the same attribute record the type was read from. Subclasses join
 * in through the virtual methods, chiefly CreateObjectAttributes, AfterCreateAttributes and
 * CreateObjectModel. Errors in attributes are logged and loading goes on, while bad sizes, action
 * points or upgrades make Init throw.
 */
namespace Furrowdale.Objects;

/// <summary>A type of object that can stand on a location. Subclasses name their type with <see cref="LibraryTypeAttribute"/>.</summary>
public abstract class AbstractObjectData : INamedData
{
    public const string EFFECT_REMOVE_ID = "object_remove";
    public const string EFFECT_PLACE_ID = "object_place";
    public const string EFFECT_CHANGE_STATE_ID = "object_state_change";
    /// <summary>
    /// A passableCost of 99 can still be walked through; 100 or more blocks the way.
    /// </summary>
    public const int PASSABLE_THRESHOLD = 100;

    readonly List<ObjectWareData> wares = [];
    readonly List<int> affectWareEvolutionParentIds = [];

    public int id { get; protected set; }
    public string type { get; private set; } = "";
    public string? alias { get; private set; }
    public string name { get; set; } = "";

    /// <summary>0 for types that are used anywhere.</summary>
    public int locationId { get; private set; }
    public int eventId { get; private set; }
    public int isometricWidth { get; private set; }
    public int isometricHeight { get; private set; }
    public int passableCost { get; private set; }
    public bool isAquatic { get; private set; }
    public bool selectable { get; private set; }
    public bool confirmRemove { get; private set; }
    public bool flippable { get; private set; }
    public bool hideable { get; private set; }
    public int iconFileId { get; private set; }
    public string? iconUrl { get; private set; }
    /// <summary>
    /// Null until Init has run. These are the type's own values; those of an upgrade are kept on
    /// its ObjectUpgrade.
    /// </summary>
    public AbstractObjectAttributes attributes { get; private set; } = null!;
    /// <summary>
    /// Starts empty rather than null, so a type that has not been through Init simply has no
    /// upgrades.
    /// </summary>
    public ConstructionBehavior constructionBehavior { get; private set; } = new([]);
    public List<ActionPointData> actionPoints { get; private set; } = [];
    public SoundData? sounds { get; private set; }
    public bool hasStateSounds { get; private set; }
    public bool hasLayerSounds { get; private set; }
    public CostData? sellCost { get; private set; }
    public List<string> useRandomIds { get; private set; } = [];
    public List<string> socialUseRandomIds { get; private set; } = [];
    public int[]? tags { get; private set; }
    public ObjectEvolutionData? evolution { get; private set; }
    /// <summary>
    /// Set from outside rather than by Init. While it is null, the type counts as neither storable
    /// nor restorable.
    /// </summary>
    public StoredObjectResourceData? storableResource { get; set; }

    public bool isPassable => passableCost < PASSABLE_THRESHOLD;
    /// <summary>
    /// A 2 by 2 object covers the same cells when mirrored, a 2 by 3 one does not; ObjectFlipAction
    /// relies on this to flip square objects without placing them again.
    /// </summary>
    public bool isSymmetric => isometricWidth == isometricHeight;
    public bool storable => storableResource is { storable: true };
    public bool restorable => storableResource is { restorable: true };
    public virtual bool needMoveAwayCharacterAfterWork => true;
    /// <summary>
    /// Built on first read and then kept, so a read before Init would fix it to the empty id list.
    /// The social list below is built anew on each read.
    /// </summary>
    public List<RandomSetChoice> useRandomChoices => field ??= GetRandomChoices(useRandomIds);
    public List<RandomSetChoice> socialUseRandomChoices => GetRandomChoices(socialUseRandomIds);

    /// <summary>Fills the type from its record. Overrides read what they need beyond the attributes.</summary>
    public virtual void Init(string type, RawObjectData data, ObjectLookups lookups)
    {
        // The id comes first because the errors thrown further down quote it.
        this.type = type;
        (id, alias, locationId, eventId) = (data.id, data.alias, data.location_id, data.event_id ?? 0);
        // Sizes must be known before any action points are made, since those are worked out from
        // width and height. Zero or less throws.
        isometricWidth = CheckSize(data.iso_width, "Width");
        isometricHeight = CheckSize(data.iso_height, "Height");
        passableCost = data.passable ?? 0;
        (selectable, confirmRemove, isAquatic) = (data.selectable == 1, data.confirm_remove == 1, data.aquatic == 1);
        (flippable, hideable) = (data.flippable == 1, data.hideable == 1);
        iconFileId = data.icon_file_id ?? 0;
        iconUrl = Library.Instance.GetFileUrl(data.icon_file_id);

        // First, because the upgrades are then laid over the same record.
        SetAttributes(CreateAttributes(data.attributes, lookups));
        // This changes data.attributes, so nothing after this line should read it as the type's
        // base values.
        constructionBehavior = CreateConstructionBehavior(data.attributes, data.upgrades, lookups);
        actionPoints = CreateActionPoints(data.action_points, requiredSeveralPoints: false);
        sounds = data.sounds == null ? null : new SoundData(data.sounds);
        (hasStateSounds, hasLayerSounds) = (lookups.states.hasStateSounds, lookups.states.hasLayerSounds);
        sellCost = data.sell_cost == null ? null : CostData.Create(data.sell_cost);
        (useRandomIds, socialUseRandomIds) = (data.use_randoms.ToList(), data.friend_use_randoms.ToList());
        (tags, evolution) = (data.tags, data.evolution);
    }

    /// <summary>A type without a model of its own can be built, moved and sold, and does nothing else.</summary>
    public virtual ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new(record, this, userData);

    public virtual DefaultObjectModel CreateDefaultObjectModel(
        DefaultObjectData data,
        PlayerPreferences? preferences,
        AreasHandler? areas
    ) => new(data, this, preferences, areas);

    /// <summary>The record of a ghost. A type with a record class of its own overrides this.</summary>
    public virtual RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawUserObjectData(), flipped);

    /// <summary>
    /// Throws unless a subclass overrides it, so call it just for types that have a finished look.
    /// </summary>
    public virtual GraphicStateData GetDefaultConstructedState() =>
        throw new NotSupportedException($"Object type {type} has no constructed state");

    /// <summary>
    /// Null means that the type makes nothing; the callers here treat it like an empty list.
    /// </summary>
    public virtual List<AbstractResourceData>? GetProdResources() => null;

    /// <summary>
    /// Here the answer depends on the type alone; userData is there for overrides that look at the
    /// player's state.
    /// </summary>
    public virtual bool IsCanProductNow(int resourceId, IUserData userData) =>
        GetProdResources()?.Exists(resource => resource.id == resourceId) ?? false;

    public ObjectUpgrade? GetUpgrade(int index) => constructionBehavior.GetUpgrade(index);

    public ObjectUpgrade? GetNextUpgrade(int index) => constructionBehavior.GetNextUpgrade(index);

    public ObjectBuildup? GetNextBuildup(int index) => constructionBehavior.GetNextBuildup(index);

    public ObjectUpgrade? GetNextConstruction(int index) => constructionBehavior.GetNextConstruction(index);

    public int GetBuildupIndexInUpgrades(ObjectUpgrade? buildup) =>
        constructionBehavior.GetBuildupIndexInUpgrades(buildup);

    public int GetBuildupCount() => constructionBehavior.GetBuildupCount();

    public bool HasBuildups() => constructionBehavior.HasBuildups();

    /// <summary>The type's own sound for an action, or else the default one.</summary>
    public ISoundActionData? GetSoundActionData(string soundType, string? alias) =>
        alias == null
            ? null
            : sounds?.GetSoundData(alias) ?? Library.Instance.GetDefaultSounds(soundType)?.GetValueOrDefault(alias);

    /// <summary>An empty filter matches every type.</summary>
    public bool ContainsTag(int[] tags) => tags.Length == 0 || (this.tags?.Any(tags.Contains) ?? false);

    /// <summary>
    /// Hands out the list itself, not a copy, so a caller that changes it changes the type.
    /// </summary>
    public List<ObjectWareData> GetWares() => wares;

    /// <summary>
    /// Adding the same ware twice leaves one entry.
    /// </summary>
    public void AddWare(ObjectWareData ware)
    {
        if (!wares.Contains(ware))
            wares.Add(ware);
    }

    public List<int> GetAffectWareEvolutionParentIds() => affectWareEvolutionParentIds;

    public void AddAffectWareEvolutionParentId(int id) => affectWareEvolutionParentIds.Add(id);

    /// <summary>
    /// Serves both the type and its upgrades. The flag matters just when no points are given; a
    /// record with a single point keeps that one even if several were asked for.
    /// </summary>
    public List<ActionPointData> CreateActionPoints(
        IReadOnlyList<IActionPointDataObject>? data,
        bool requiredSeveralPoints
    )
    {
        if (data is not { Count: > 0 })
            return CreateDefaultActionPoints(requiredSeveralPoints);
        try
        {
            // The spread runs the query inside the try. Returned as a lazy query, it would throw
            // later, past the catch.
            return
            [
                .. data.Select(point => new ActionPointData(point.x, point.y, isometricWidth, isometricHeight, point)),
            ];
        }
        catch (InvalidDataException e)
        {
            // Adds the object id to the message and keeps the first exception as the inner one.
            throw new InvalidDataException($"Create action point error. Object id {id}. {e.Message}", e);
        }
    }

    /// <summary>
    /// Fills a ghost's record with a locally generated id, as the server has not given it one. A
    /// null flip counts as not flipped, and movable follows the type's flippable setting.
    /// </summary>
    protected T SetCommonRawUserObjectParams<T>(T record, bool? flipped)
        where T : RawUserObjectData
    {
        (record.id, record.object_id) = (MathUtils.GenerateFakeId(), id);
        (record.movable, record.flipped) = (flippable ? 1 : 0, flipped == true ? 1 : 0);
        return record;
    }

    /// <summary>
    /// Called for the type and again for each upgrade of TYPE_UPGRADE, so an override must return a
    /// new instance each time, or the levels would overwrite one another.
    /// </summary>
    protected virtual AbstractObjectAttributes CreateObjectAttributes() => new();

    /// <summary>Runs for the type's own attributes and for those of each upgrade.</summary>
    protected virtual void AfterCreateAttributes(AbstractObjectAttributes attributes) { }

    /// <summary>
    /// Receives the type's own attributes, not those of upgrades.
    /// </summary>
    protected virtual void SetAttributes(AbstractObjectAttributes attributes) => this.attributes = attributes;

    protected virtual List<ActionPointData> CreateDefaultActionPoints(bool requiredSeveralPoints) =>
        requiredSeveralPoints
            ? DefaultActionPoints.CreatePointsAroundObject(isometricWidth, isometricHeight)
            : DefaultActionPoints.CreateLeftRightPoints(isometricWidth, isometricHeight);

    /// <summary>Tells the resources that this type makes where they come from.</summary>
    protected void UpdateProdResources() => GetProdResources()?.ForEach(resource => resource.AddProductionObject(this));

    /// <summary>
    /// A step that throws is logged and the object is returned with whatever was filled before the
    /// error. AfterCreateAttributes runs even if Apply failed, so overrides can meet values that
    /// are still unset.
    /// </summary>
    AbstractObjectAttributes CreateAttributes(object attributeData, ObjectLookups lookups)
    {
        var made = CreateObjectAttributes();
        // Must precede Apply, which finds states and resources through these lookups.
        made.SetDependencies(lookups);
        Attempt("Apply attributes", () => made.Apply(attributeData));
        Attempt("After create attributes", () => AfterCreateAttributes(made));
        return made;

        void Attempt(string what, Action step)
        {
            try
            {
                step();
            }
            catch (Exception e)
            {
                Logger.LogError(
                    $"{what} error. Attributes {made.GetType().Name}. Object type {GetType().Name}. {e.Message}"
                );
            }
        }
    }

    ConstructionBehavior CreateConstructionBehavior(
        object objectAttributes,
        RawUpgradesObjectData[]? data,
        ObjectLookups lookups
    )
    {
        try
        {
            // Upgrades are built at once and in array order, which the merging of attributes
            // depends on. A null array gives a behavior with no upgrades.
            return new([.. (data ?? []).Select(entry => CreateUpgrade(objectAttributes, entry, lookups))]);
        }
        catch (Exception e)
        {
            Logger.LogError($"[object factory] create construction behavior error. {e.Message}");
            // Thrown on after logging, so a broken upgrade stops the whole type from loading.
            throw;
        }
    }

    ObjectUpgrade CreateUpgrade(object objectAttributes, RawUpgradesObjectData data, ObjectLookups lookups)
    {
        // Without points of its own, an upgrade gets points all around the object, where the type
        // itself would get left and right ones.
        var points = CreateActionPoints(data.construction_action_points, requiredSeveralPoints: true);
        // A buildup carries no attributes and leaves the shared record untouched, so the next
        // upgrade still builds on the last real one.
        return data.type switch
        {
            ObjectUpgrade.TYPE_BUILDUP => new ObjectBuildup(data, lookups.states, points),
            ObjectUpgrade.TYPE_UPGRADE => new ObjectUpgrade(data, lookups.states, points)
            {
                attributes = CreateAttributes(
                    MergeUpgradeAttributes(objectAttributes, data.upgrade_attributes),
                    lookups
                ),
            },
            _ => throw new InvalidDataException($"Construction type {data.type} is not supported"),
        };
    }

    /// <summary>Writes what an upgrade sets into the type's record, so that each upgrade builds on those before it.</summary>
    static object MergeUpgradeAttributes(object typeData, object? upgradeAttributes)
    {
        if (upgradeAttributes == null)
            throw new InvalidDataException("Upgrade attributes must be not null");
        // Null means "unchanged". If the type has A=1 and B=2, the first upgrade sets A=5 and the
        // second B=7, then the second ends up with A=5 and B=7. Just public fields are copied, a
        // field that cannot be null is copied even when zero, and records of different classes are
        // not merged at all.
        if (upgradeAttributes.GetType() == typeData.GetType())
            foreach (var member in typeData.GetType().GetFields())
                if (member.GetValue(upgradeAttributes) is { } value)
                    member.SetValue(typeData, value);
        return typeData;
    }

    int CheckSize(int size, string side) =>
        size > 0
            ? size
            : throw new InvalidDataException($"Create object error. {side} must be greater than 0. Object id {id}");

    List<RandomSetChoice> GetRandomChoices(List<string> setIds) =>
        RandomSetChoice.GetRandomChoices(setIds, $"Object {id} random set not found");
}

/// <summary>An object type whose attributes, and those of its upgrades, are of one known class.</summary>
public abstract class AbstractObjectData<TAttributes> : AbstractObjectData
    where TAttributes : AbstractObjectAttributes, new()
{
    /// <summary>
    /// Typed view of the base property. The cast holds as long as CreateObjectAttributes returns a
    /// TAttributes; an override that makes another class would fail here on reading.
    /// </summary>
    public new TAttributes attributes => (TAttributes)base.attributes;

    protected override AbstractObjectAttributes CreateObjectAttributes() => new TAttributes();
}
