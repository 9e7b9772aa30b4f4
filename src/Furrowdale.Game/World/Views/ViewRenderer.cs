namespace Furrowdale.World;

/// <summary>Makes the view of one kind of entity.</summary>
public abstract class ViewRenderer(LocationEntityModel model)
{
    protected LocationEntityModel model { get; } = model;

    public abstract LocationEntityView Render();

    /// <summary>Builds a view from its template and puts the model on the stage with it.</summary>
    protected T Show<T>(string template)
        where T : LocationEntityView => Show(Templates.Create<T>(template));

    /// <summary>Puts the model on the stage with a view; a view that fails to show it is not left behind.</summary>
    protected T Show<T>(T view)
        where T : LocationEntityView
    {
        try
        {
            view.SetModel(model);
            view.Init();
            return view;
        }
        catch
        {
            view.Node.Destroy();
            throw;
        }
    }
}
