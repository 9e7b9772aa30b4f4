namespace Furrowdale.Objects.Special;

// TODO(special): this record's fields.
public class RawDecoratorStates;
