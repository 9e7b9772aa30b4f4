/*
 * Lists the resources a member may ask the group for and sends the chosen one on. The loader draws
 * the model's list and reports a resource id through selectSignal; OnChoose hands it to the window
 * model and closes the window only when the request was accepted.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The resources to ask for, each with a hint whose button chooses it.</summary>
[Window(ResourceRequestSelectorWindowModel.TYPE)]
public class ResourceRequestSelectorWindow : BaseWindow<ResourceRequestSelectorWindowModel>
{
    ResourceRequestItemLoader loader = null!;
    DecorationOrnamentView topOrnament = null!;
    DecorationOrnamentView bottomOrnament = null!;
    TextBox descriptionTB = null!;

    public ResourceRequestItemLoader items => loader;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        loader.Init(ResourceRequestSelectItem.ITEM_TYPE);
        descriptionTB.text = Translator.Translate("ui_request_resource_description");
    }

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        // DrawLoader works on this list, so it is assigned first.
        loader.data = windowModel.resources;
        loader.DrawLoader();
        Listen(loader.selectSignal, OnChoose);
        var count = windowModel.resources.Count;
        // Fewer than 6 resources show both ornaments, 6 to 8 only the bottom one, 9 or more none.
        topOrnament.visible = count < 6;
        bottomOrnament.visible = count < 9;
    }

    void OnChoose(int resourceId)
    {
        if (windowModel.OnChooseResource(resourceId))
            Close();
    }

    [Template("Prefabs/Windows/UserGroup/ResourceRequestSelectorWindow")]
    Node Build() =>
        Kit.Window(
            1000,
            0,
            Kit.Ornament(out topOrnament, 300),
            Kit.Text(out descriptionTB, TextStyles.Body).Sized(800, 80),
            Kit.ItemRow(out loader, 24),
            Kit.Ornament(out bottomOrnament, 300)
        );
}
