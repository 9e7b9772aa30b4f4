using System.Reflection;

namespace Furrowdale.UI;

/// <summary>A list item that shows a <typeparamref name="TModel"/>.</summary>
public interface IItemView<in TModel>
{
    void Init(TModel model);

    /// <summary>Implemented by views whose icon size depends on the item type.</summary>
    void Init(TModel model, int size) => Init(model);
}

/// <summary>
/// Enters an <see cref="IItemView{TModel}"/> in the table of item views. An entry for a subclass of the model, such as
/// the "storage-item" of a fertilizer, goes before the entry for its base class.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class ItemViewAttribute<TModel>(string itemType, string? template = null, int size = 0)
    : ItemViewAttribute(typeof(TModel), itemType, template, size)
{
    internal override void Init(object view, object model, int size)
    {
        if (size > 0)
            ((IItemView<TModel>)view).Init((TModel)model, size);
        else
            ((IItemView<TModel>)view).Init((TModel)model);
    }
}

/// <inheritdoc cref="ItemViewAttribute{TModel}"/>
public abstract class ItemViewAttribute(Type modelType, string itemType, string? template, int size) : Attribute
{
    public Type modelType { get; } = modelType;
    public string itemType { get; } = itemType;

    /// <summary>Without one, the first template that the view declares.</summary>
    public string? template { get; } = template;
    public int size { get; } = size;

    internal abstract void Init(object view, object model, int size);
}

/// <summary>
/// The view of one item type for one class of model. Rendering, re-rendering and pooling all use this one table, so
/// they accept the same item types.
/// </summary>
public sealed class ItemView(Type viewType, ItemViewAttribute entry)
{
    static readonly Dictionary<(Type model, string itemType), ItemView> table = Discover();

    public Type viewType { get; } = viewType;
    public string template => field ??= entry.template ?? Templates.PathsOf(viewType).First();

    public static ItemView? Find(object model, string itemType)
    {
        for (var type = model.GetType(); type is not null; type = type.BaseType)
            if (table.TryGetValue((type, itemType), out var view))
                return view;
        // A view may serve every model of an interface, such as everything that a research unlocks.
        foreach (var face in model.GetType().GetInterfaces())
            if (table.TryGetValue((face, itemType), out var view))
                return view;
        return null;
    }

    public BaseRenderableItem Render(object model, int? size = null) =>
        ReRender(model, Templates.Create<BaseRenderableItem>(template), size)!;

    /// <summary>Shows the model in a pooled item. An item of another class is returned untouched.</summary>
    public BaseRenderableItem? ReRender(object model, BaseRenderableItem? item, int? size = null)
    {
        if (!viewType.IsInstanceOfType(item))
            return item;
        item!.baseModel = model as IRenderableItem;
        entry.Init(item, model, size ?? entry.size);
        return item;
    }

    static Dictionary<(Type, string), ItemView> Discover()
    {
        var game = typeof(ItemView).Assembly;
        return Check(
            from assembly in new[] { game, Assembly.GetEntryAssembly() ?? game }.Distinct()
            from type in Marked.Types(assembly, typeof(ItemViewAttribute))
            from entry in type.GetCustomAttributes<ItemViewAttribute>(inherit: false)
            select (type, entry)
        );
    }

    /// <exception cref="InvalidOperationException">A mark is on a class that cannot show its model, or two share a key.</exception>
    public static Dictionary<(Type, string), ItemView> Check(IEnumerable<(Type view, ItemViewAttribute entry)> marks)
    {
        Dictionary<(Type, string), ItemView> found = [];
        List<string> faults = [];
        foreach (var (view, entry) in marks)
            if (Misfit(view, entry) is { } fault)
                faults.Add(fault);
            else if (!found.TryAdd((entry.modelType, entry.itemType), new ItemView(view, entry)))
                faults.Add(
                    $"{Mark(entry.modelType, entry.itemType)} marks both "
                        + $"{found[(entry.modelType, entry.itemType)].viewType.Name} and {view.Name}."
                );
        Marks.Check("table of item views", faults);
        return found;
    }

    static string? Misfit(Type view, ItemViewAttribute entry)
    {
        var shows = typeof(IItemView<>).MakeGenericType(entry.modelType);
        var fits =
            view.IsSubclassOf(typeof(BaseRenderableItem))
            && !view.IsAbstract
            && view.IsAssignableTo(shows)
            && (entry.template is { } path ? Templates.Exists(path) : Templates.PathsOf(view).Any());
        return fits
            ? null
            : $"{Mark(entry.modelType, entry.itemType)} {view.Name} should be a BaseRenderableItem and "
                + $"IItemView<{entry.modelType.Name}> with "
                + (entry.template is { } missing ? $"a template at \"{missing}\"." : "a [Template] of its own.");
    }

    static string Mark(Type model, string itemType) => $"[ItemView<{model.Name}>(\"{itemType}\")]";
}
