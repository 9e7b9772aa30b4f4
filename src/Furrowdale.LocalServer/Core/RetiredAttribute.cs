namespace Furrowdale.LocalServer;

/// <summary>
/// Keys that earlier versions wrote in a record of the save and this one no longer declares. A save is read whole, so
/// a key its class does not know makes it a save that cannot be read: those named here are read and dropped instead,
/// and the record is written without them. Name here each property that leaves a record of the save or the store.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RetiredAttribute(params string[] keys) : Attribute
{
    public IReadOnlyList<string> Keys => keys;
}
