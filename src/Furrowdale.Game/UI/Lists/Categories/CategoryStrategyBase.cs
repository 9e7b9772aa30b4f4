namespace Furrowdale.UI;

/// <summary>Picks the items of one tab.</summary>
public interface ICategoryStrategy<T>
{
    List<T> GetItems(List<T> data);

    List<T> GetConcreteItems(List<T> data, IReadOnlyCollection<int> ids);
}

/// <summary>A strategy that lets everything through, in the order given.</summary>
public class CategoryStrategyBase<T>(string category) : ICategoryStrategy<T>
{
    protected readonly string category = category;

    public virtual List<T> GetItems(List<T> data) => data;

    public virtual List<T> GetConcreteItems(List<T> data, IReadOnlyCollection<int> ids) => data;

    public int SortByParamsHandler(T itemA, T itemB) => SortByParams(itemA, itemB);

    protected virtual int SortByParams(T itemA, T itemB) => 0;
}
