namespace Furrowdale.Journeys;

public sealed partial class GameDriver
{
    /// <summary>Taps a building and waits until the ingredients of its first plan show.</summary>
    public TWindow OpenPlans<TWindow>(string building)
        where TWindow : PlanWindow
    {
        Click(Object(building));
        var window = Window<TWindow>();
        Wait(seconds: 1);
        return window;
    }

    /// <summary>Taps the first object and drags an item of its radial menu over them all.</summary>
    public void DragFromMenu<TItem>(params ObjectModel[] objects)
        where TItem : RadialMenuItem
    {
        Click(Entity(objects[0]));
        Press(Find<TItem>());
        foreach (var model in objects)
            MoveTo(Entity(model));
        Release();
    }

    public void Collect(params ObjectModel[] objects)
    {
        DragFromMenu<GeneratorMenuItem>(objects);
        WaitForLoot();
    }
}
