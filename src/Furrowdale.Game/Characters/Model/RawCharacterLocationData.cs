namespace Furrowdale.Characters;

// TODO(characters): this record's fields.
public class RawCharacterLocationData;
