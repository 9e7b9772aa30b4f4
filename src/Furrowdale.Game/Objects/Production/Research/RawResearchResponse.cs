namespace Furrowdale.Objects.Production;

// TODO(production): this record's fields.
public class RawResearchResponse;
