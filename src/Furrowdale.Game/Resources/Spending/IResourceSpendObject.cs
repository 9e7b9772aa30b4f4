namespace Furrowdale.Resources;

/// <summary>An object that takes resources, and can list the ways in which it does.</summary>
public interface IResourceSpendObject
{
    List<SpendUnit> GetSpendUnits(int resourceId, int amount);
}
