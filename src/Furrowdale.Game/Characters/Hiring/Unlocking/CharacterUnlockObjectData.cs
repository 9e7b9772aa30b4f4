namespace Furrowdale.Characters;

/// <summary>An object that is paid for to bring a character to the village.</summary>
[LibraryType("character_unlock")]
public class CharacterUnlockObjectData : AbstractObjectData<CharacterUnlockAttributes>
{
    public DialogData? dialogData => Library.Instance.GetObjectDialog(id);

    public override GraphicStateData GetDefaultConstructedState() => attributes.state;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new CharacterUnlockModel(record, this, userData);

    protected override void SetAttributes(AbstractObjectAttributes made)
    {
        base.SetAttributes(made);
        Library.Instance.GetCharacterData(attributes.characterId)?.AddUnlocker(this);
    }
}

/// <summary>Whom the object brings, and on what terms.</summary>
public class CharacterUnlockAttributes : AbstractObjectAttributes
{
    public int characterId { get; private set; }
    public int temporaryWorkerCycleTime { get; private set; }
    public bool disableSharingWindow { get; private set; }
    public GraphicStateData state { get; private set; } = null!;
    public List<CostData> costs { get; private set; } = [];
    public int level { get; private set; }
    public List<int> requiredQuestIds { get; private set; } = [];
    public string? descriptionAlias { get; private set; }
    public string buildDescription { get; private set; } = "";
    public string unlockDescription { get; private set; } = "";

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawCharacterUnlockObjectAttributes)attributes;
        characterId = data.character_id;
        temporaryWorkerCycleTime = data.temporary_worker_cycle;
        disableSharingWindow = data.disable_sharing_window == 1;
        state = GetHideableState(data.state_id);
        costs = CostData.CreateCosts(data.costs);
        level = data.level;
        requiredQuestIds = [.. data.required_quest_ids ?? []];
        descriptionAlias = data.description_alias;
        buildDescription = OrDefault(data.build_button_description, "ui_button_build");
        unlockDescription = OrDefault(data.unlock_button_description, "ui_button_unlock");
    }
}
