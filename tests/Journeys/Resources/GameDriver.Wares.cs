namespace Furrowdale.Journeys;

public sealed partial class GameDriver
{
    /// <summary>Opens the build panel on a tab.</summary>
    public WarePanelView OpenWares(string category)
    {
        Click(Button("Build"));
        var panel = Find<WarePanelView>();
        Click(Named(category, panel));
        return panel;
    }

    /// <summary>A ware's card in the open panel. Drag it to a cell to build it.</summary>
    public BaseWareItem Ware(string name) => Find<BaseWareItem>(item => item.wareModel.libraryId == Id("wares", name));

    /// <summary>Drags a ware's card up out of the open panel, and lets it go over the target or where it left the panel.</summary>
    public void DragWareOut(string name, Target? onto = null)
    {
        Press(Ware(name));
        MoveTo(Pointer.Position + new Vector2(0, 300));
        if (onto != null)
            MoveTo(onto);
        Release();
    }

    public StorageWindow OpenStorage()
    {
        Click(Button("Storage"));
        return Window<StorageWindow>();
    }

    /// <summary>A resource's card in the open storage.</summary>
    public StorageItem Stored(string name) => Find<StorageItem>(item => item.resourceId == Id("resources", name));
}
