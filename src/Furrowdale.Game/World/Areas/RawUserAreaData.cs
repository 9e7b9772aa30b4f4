namespace Furrowdale.World;

// TODO(world): this record's fields.
public class RawUserAreaData;
