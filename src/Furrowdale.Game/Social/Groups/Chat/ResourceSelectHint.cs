namespace Furrowdale.Social.Groups;

/// <summary>The hint of a resource to ask for: what it is, how much the player has, and the button that chooses it.</summary>
public class ResourceSelectHint : HintBaseView
{
    TextBox amountTB = null!;
    LabelButton selectButton = null!;

    public Signal onClickButtonSignal { get; } = new();

    public void Init(GameResource resource)
    {
        base.Init(resource.GetName(), resource.GetDescription(), 0, 0);
        amountTB.text = Translator.Translate("ui_hint_storage_resource_amount") + ": " + resource.amount;
        selectButton.Init(Translator.Translate("ui_choose_button"));
    }

    void OnSelect() => onClickButtonSignal.Invoke();

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(selectButton.onClick, OnSelect);
    }

    [Template("Prefabs/Hints/HintViews/ResourceSelectHint")]
    Node Build() =>
        Kit.Hint(
            this,
            Kit.HintText(out amountTB),
            Kit.Button(out selectButton, ButtonStyle.Green, size: ButtonSize.Small).Named("Choose")
        );
}
