namespace Furrowdale.Objects;

// TODO(objects): this record's fields.
public class RawUserObjectData;
