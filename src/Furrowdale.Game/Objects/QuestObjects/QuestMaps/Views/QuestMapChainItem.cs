/*
 * Presents one QuestMapQuestChainModel as a card and starts the phase with that chain when its
 * button is pressed. The title, description and icon come from the model through the base item's
 * overrides.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A chain on offer: its picture, name and story, and the button that chooses it.</summary>
public class QuestMapChainItem : BaseRenderableItem
{
    ActionButton actionButton = null!;
    QuestMapQuestChainModel model = null!;

    public override void Init(IRenderableItem wareModel)
    {
        // Set before base.Init because the overrides for title, description and icon read it. A
        // model of another type fails the cast.
        model = (QuestMapQuestChainModel)wareModel;
        base.Init(wareModel);
        actionButton.SetLabel(Translator.Translate("ui_select_chain"));
    }

    protected override string GetTitle() => model.name;

    protected override string? GetDescription() => model.description;

    protected override string? GetIconUrl() => model.iconUrl;

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(actionButton.onClick, OnSelect);
    }

    void OnSelect()
    {
        // Presses are ignored while the map is processing, so one choice cannot start the phase
        // twice in that time.
        if (model.phase.objectModel.isProcessing)
            return;
        model.Start();
    }

    [Template("Prefabs/Controls/Item/QuestMap/QuestMapChainItem")]
    Node Build() =>
        Kit.Card(
                Kit.Picture(out imageLoader, 270, 198),
                Kit.Heading(out title),
                Kit.Text(out description, TextStyles.Small).Sized(380, 96),
                Kit.Button(out actionButton, ButtonStyle.Green).Named("Choose")
            )
            .Sized(420, 530);
}
