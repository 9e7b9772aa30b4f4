/*
 * Shows one resource that may be asked for and splits the choice into two steps: a tap raises
 * onClick, which leads to a hint, and the hint's button raises selectSignal. ShowHint and HideHint
 * switch hintShown and the hint's listener together, so the item answers either its own tap or the
 * hint's button, not both.
 */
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
        Listen(button.onClick, OnTap);
        DrawItem();
    }

    // While its hint is shown, a tap on the item is the hint's.
    bool hintShown;
    ResourceSelectHint? heardHint;

    void OnTap()
    {
        if (!hintShown)
            onClick.Invoke(this);
    }

    protected override string GetTitle() => "x" + model.GetAbsoluteDelta();

    protected override string? GetIconUrl() => model.iconURL;

    public override void ShowHint()
    {
        base.ShowHint();
        // selectHint is filled by CreateHint; without it hintShown is not set and taps still go
        // out.
        if (selectHint == null)
            return;
        ListenTo(ref heardHint, selectHint, hint => Listen(hint.onClickButtonSignal, OnChoose));
        hintShown = true;
    }

    public override void HideHint(IHintView? hintView)
    {
        base.HideHint(hintView);
        StopListeningTo(ref heardHint);
        hintShown = false;
    }

    void OnChoose()
    {
        // The hint is told to go before the choice is announced, since a listener of selectSignal
        // may close the window.
        HintController.Instance.RemoveHint(removeTarget: true);
        selectSignal.Invoke(this);
    }

    protected override IHintView? CreateHint() => selectHint = Templates.Create<ResourceSelectHint>();

    protected override void InitHint() => selectHint?.Init(model.resource);

    [Template("Prefabs/Items/UserGroup/ResourceRequestSelectItem")]
    Node Build() =>
        Kit.Card(Kit.Picture(out imageLoader, 120), Kit.Line(out title, TextStyles.Number).Sized(160, 44))
            .Sized(190, 210)
            .With(out button)
            .Named("Choice");
}
