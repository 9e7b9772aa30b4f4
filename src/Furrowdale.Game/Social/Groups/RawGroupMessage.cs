namespace Furrowdale.Social.Groups;

// TODO(groups): this record's fields.
public class RawGroupMessage;
