namespace Furrowdale.Data;

// TODO(data): this record's fields.
public class RawUserModifierData;
