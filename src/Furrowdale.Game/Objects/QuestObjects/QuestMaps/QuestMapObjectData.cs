namespace Furrowdale.Objects.QuestObjects;

/// <summary>A type of quest map: phases of quest chains, played one chain a phase.</summary>
[LibraryType(ObjectType.TYPE_QUEST_MAP)]
public class QuestMapObjectData : AbstractObjectData<QuestMapObjectAttributes>
{
    public List<QuestPhaseData> phases => attributes.questPhases;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new QuestMapObjectModel(record, this, userData);

    public override GraphicStateData GetDefaultConstructedState() => phases.FirstOrDefault()?.state!;
}
