namespace Furrowdale.Objects.QuestObjects;

/// <summary>The look that an unlocker takes once a quest of its chain is done.</summary>
public record QuestProgressData(int questId, int stateId, GraphicStateData state);
