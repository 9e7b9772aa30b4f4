namespace Furrowdale.Social;

// TODO(social): this record's fields.
public class RawUserFollowerData;
