namespace Furrowdale.Quests.Containers;

// TODO(containers): this record's fields.
public class RawUserDailyTask;
