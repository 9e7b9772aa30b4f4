/*
 * Shows the boosters of the active tab and reloads them as tabs or cards demand. Init wires the
 * signals, DrawContent sets the tabs before the first load, and Reload asks the window model for
 * the list. A card's use signal travels through the loader to the window model.
 */
namespace Furrowdale.Shop;

/// <summary>The boosters on one tab for each kind, to use or to buy.</summary>
[Window("booster")]
public class BoosterWindow : BaseWindow<BoosterWindowModel>
{
    BoosterItemLoader boosterLoader = null!;
    CategoryLoader categoryLoader = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        boosterLoader.Init(BoosterItem.ITEM_TYPE);
        ListenForLife(boosterLoader.refreshSignal, Reload);
        ListenForLife(boosterLoader.closeSignal, Close);
        // The lambda reads windowModel when the signal fires, not when it is added, so the model
        // current at that moment handles the use.
        boosterLoader.onUseBoosterSignal.Add(item => windowModel.OnUseBoosterHandler(item));
        categoryLoader.changeCategorySignal.Add(_ => Reload());
    }

    protected override void DrawContent()
    {
        if (windowModel.needResetTab)
            categoryLoader.ResetCurrentCategory();
        categoryLoader.SetItems([.. windowModel.categories.Values]);
        Reload();
    }

    void Reload()
    {
        var boosters = windowModel.GetBoosters(categoryLoader.GetActiveCategory());
        // Up to four boosters are centred; a fifth turns centring off.
        boosterLoader.isCentered = boosters.Count <= BoosterItemLoader.VISIBLE_COUNT;
        boosterLoader.Show(boosters);
    }

    [Template("Prefabs/Windows/BoosterWindow")]
    Node Build() =>
        Kit.Window(1300, 0, Kit.Categories(out categoryLoader), Kit.Panel(Kit.Strip(out boosterLoader, 1100, 480)));
}

public class BoosterItemLoader : ScrollableItemLoader<BoosterItem, GameResource>
{
    public const int VISIBLE_COUNT = 4;

    public readonly Signal<BoosterItem> onUseBoosterSignal = new();

    protected override void AddedToLoader(BoosterItem item, GameResource? model)
    {
        base.AddedToLoader(item, model);
        item.onUseBoosterSignal = onUseBoosterSignal;
    }
}
