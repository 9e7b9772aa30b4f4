namespace Furrowdale.Resources;

// TODO(resources): the choices.
public sealed class RandomSetData(RawRandomSet record)
{
    public string id { get; } = record.id;
}
