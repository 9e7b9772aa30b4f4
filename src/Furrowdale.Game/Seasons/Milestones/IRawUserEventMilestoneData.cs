namespace Furrowdale.Seasons;

// TODO(seasons): this record's fields.
public class IRawUserEventMilestoneData;
