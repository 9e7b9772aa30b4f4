namespace Furrowdale.Objects.QuestObjects;

/// <summary>What both kinds of quest set look like before the server has said anything: idle.</summary>
public abstract class BaseQuestSetObjectData<TAttributes> : AbstractObjectData<TAttributes>
    where TAttributes : BaseQuestSetAttributes, new()
{
    public override GraphicStateData GetDefaultConstructedState() => attributes.idleState;
}
