namespace Furrowdale.Social.Groups;

/// <summary>A resource of the selector: its picture and the units asked.</summary>
[ItemView<CostModel>(ITEM_TYPE)]
public class ResourceRequestSelectItem : BaseRenderableItem<CostModel>
{
    public const string ITEM_TYPE = "request-resource-select-item";

    ResourceSelectHint? selectHint;

    /// <summary>The choose button of its hint was pressed.</summary>
    public Signal<ResourceRequestSelectItem> selectSignal { get; } = new();
    public CostModel costModel => model;
    public int resourceId => model.resourceId;

    public override void Init(CostModel model)
    {
        base.Init(model);
        button.onClick.Remove(OnTap);
        button.onClick.Add(OnTap);
        DrawItem();
    }

    void OnTap() => onClick.Invoke(this);

    protected override string GetTitle() => "x" + model.GetAbsoluteDelta();

    protected override string? GetIconUrl() => model.iconURL;

    public override void ShowHint()
    {
        base.ShowHint();
        if (selectHint == null)
            return;
        selectHint.onClickButtonSignal.Remove(OnChoose);
        selectHint.onClickButtonSignal.Add(OnChoose);
        button.onClick.Remove(OnTap);
    }

    public override void HideHint(IHintView? hintView)
    {
        base.HideHint(hintView);
        selectHint?.onClickButtonSignal.Remove(OnChoose);
        if (!IsDestroyed)
        {
            button.onClick.Remove(OnTap);
            button.onClick.Add(OnTap);
        }
    }

    void OnChoose()
    {
        HintController.Instance.RemoveHint(removeTarget: true);
        selectSignal.Invoke(this);
    }

    protected override IHintView? CreateHint() => selectHint = Templates.Create<ResourceSelectHint>();

    protected override void InitHint() => selectHint?.Init(model.resource);

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        button.onClick.Remove(OnTap);
        selectHint?.onClickButtonSignal.Remove(OnChoose);
    }

    [Template("Prefabs/Items/UserGroup/ResourceRequestSelectItem")]
    Node Build() =>
        Kit.Card(Kit.Picture(out imageLoader, 120), Kit.Line(out title, TextStyles.Number).Sized(160, 44))
            .Sized(190, 210)
            .With(out button)
            .Named("Choice");
}
