namespace Furrowdale.Resources;

// TODO(resources): this record's fields.
public class RawUserInboxResourceData;
