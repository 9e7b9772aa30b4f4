namespace Furrowdale.Quests;

// TODO(quests): this record's fields.
public class RawUserQuestActionPlanData;
