namespace Furrowdale.Characters.Looks;

/// <summary>A scrolling list of looks with one selected, whose items show badges for the outfits the player holds.</summary>
public class LookItemLoader<T, D> : ScrollableItemLoader<T, D>
    where T : CharacterNotificationItem
    where D : class, IRenderableItem
{
    IReadOnlyList<OutfitResource>? outfitResources;

    public Signal changeSignal => itemSelector.changeSignal;
    protected ItemSelector<T, D> itemSelector => field ??= new(this);
    public D? selected => itemSelector.selectedItem;

    public void SelectConcreteItem(D? model) => itemSelector.RenderConcreteItem(model);

    public void SetOutfitResources(IReadOnlyList<OutfitResource>? list)
    {
        outfitResources = list;
        GetItems().ForEach(item => item.SetOutfitResources(list));
    }

    public override void Clear()
    {
        base.Clear();
        itemSelector.Clear();
    }

    protected override void AddedToLoader(T item, D? model)
    {
        base.AddedToLoader(item, model);
        item.SetOutfitResources(outfitResources);
    }

    protected override void AddListeners(T item) => Listen(item.onClick, Select);

    protected override void BeforeDataSet()
    {
        itemSelector.Clear();
        base.BeforeDataSet();
    }

    /// <summary>Scrolls to the first of the looks and, once they are drawn, makes them all rock.</summary>
    protected void Alert(Func<D, bool> isPointedOut)
    {
        if (data.FirstOrDefault(isPointedOut) is not { } first)
            return;
        ScrollToItemAt(IndexOf(first));
        completeDrawSignal.AddOnce(() =>
            GetItems()
                .Where(item => isPointedOut(data[item.dataIndex]))
                .ToList()
                .ForEach(item => item.AttractAttention())
        );
        DrawLoader();
    }

    void Select(BaseRenderableItem item) => itemSelector.SelectItem((T)item, dispatchSignal: true);
}

public class AppearanceItemLoader : LookItemLoader<AppearanceItem, AppearanceModel>
{
    public AppearanceModel? selectedAppearance => selected;

    public void AlertAppearances(List<int>? appearanceIds)
    {
        if (appearanceIds != null)
            Alert(appearance => appearanceIds.Contains(appearance.id));
    }
}

public class SkinItemLoader : LookItemLoader<SkinItem, SkinModel>
{
    public SkinModel? selectedSkin => selected;

    public void ShowPageByItem(SkinModel skin)
    {
        if (IndexOf(skin) is >= 0 and var index)
            ShowPage(GetPageByItemIndex(index));
    }

    public void AlertSkins(List<int>? outfitIds)
    {
        if (outfitIds is { Count: > 0 })
            Alert(skin => outfitIds.Contains(skin.outfitId));
    }
}
