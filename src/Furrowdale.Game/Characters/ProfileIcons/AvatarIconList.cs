namespace Furrowdale.Characters.Looks;

/// <summary>The list of profile icons, which keeps one selected and picks the worn one when it is drawn.</summary>
public class AvatarIconList : ScrollableItemLoader<AvatarIconItem, AvatarIconModel>
{
    public readonly Signal<AvatarIconModel?> selectSignal = new();

    public int? selectedItemId { get; private set; }
    public AvatarIconModel? selectedItemModel { get; private set; }

    public override void DrawLoader()
    {
        base.DrawLoader();
        completeDrawSignal.AddOnce(() =>
        {
            if (selectedItemId == null)
                AutoSelectAvatarIcon();
        });
    }

    public AvatarIconItem? GetSelectedItem() => GetItems().Find(item => item.model?.id == selectedItemId);

    /// <summary>
    /// The worn icon; for a player without one whom the HUD shows with the default picture (not signed in, or signed in
    /// without a picture), the tick goes on that picture.
    /// </summary>
    public void AutoSelectAvatarIcon()
    {
        GetItems().ForEach(item => item.tickVisible = false);
        var worn = GetItems().LastOrDefault(item => item.model?.isActive == true);
        if (worn?.model is { } icon && (icon is not AvatarDefaultIconModel home || home.isShownForPlayer))
        {
            worn.tickVisible = true;
            OnSelectIcon(worn);
            return;
        }
        var fallback = Library.Instance.config.defaultAvatarIconId;
        GetItems().Find(item => item.model?.id == fallback)?.tickVisible = true;
        selectSignal.Invoke(null);
    }

    public void OnSelectIcon(AvatarIconItem item)
    {
        if (item.model?.id == selectedItemId)
            return;
        if (selectedItemModel != null)
        {
            if (GetSelectedItem() is { } shown)
                shown.selected = false;
            else
                selectedItemModel.selected = false;
        }
        (selectedItemModel, selectedItemId) = (item.model, item.model?.id);
        selectSignal.Invoke(selectedItemModel);
        item.selected = true;
    }

    protected override void AddListeners(AvatarIconItem item) => Listen(item.selectSignal, OnSelectIcon);

    protected override void AfterRemovedFromStage()
    {
        if (selectedItemModel == null)
            return;
        selectedItemModel.selected = false;
        (selectedItemModel, selectedItemId) = (null, null);
        base.AfterRemovedFromStage();
    }
}

/// <summary>The icon picked, shown large; an empty frame until one is.</summary>
public class AvatarIconPreview : AvatarIconItem
{
    UiNode mainContainer = null!;
    UiNode emptyView = null!;

    public override void DrawItem()
    {
        mainContainer.Active = model != null;
        emptyView.Active = model == null;
        if (model != null)
            base.DrawItem();
    }

    public static UiNode Build(out AvatarIconPreview preview)
    {
        preview = new();
        var view = preview;
        return Ui.Box(
                "Preview",
                view.Tile(260).Ref(out view.mainContainer),
                Ui.Shape(Shapes.Panel)
                    .Sized(260, 260)
                    .Holding(Kit.Icon("ui_icon_question_mark", 96))
                    .Ref(out view.emptyView)
            )
            .Sized(260, 260)
            .NoHits()
            .With(view);
    }
}
