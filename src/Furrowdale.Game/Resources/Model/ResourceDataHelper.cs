namespace Furrowdale.Resources;

/// <summary>Lets static data look resources up while the library is still being built.</summary>
public sealed class ResourceDataHelper(Func<int, AbstractResourceData?> lookup)
{
    public AbstractResourceData? GetResourceData(int id) => lookup(id);
}
