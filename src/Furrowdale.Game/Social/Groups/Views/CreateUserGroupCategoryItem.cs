/*
 * Reuses the edit form for a group that exists only in createdGroupModel until it is saved. Init
 * builds that model, InitGroupModel hands it to the form, and saving checks the price before
 * CreateGroup sends the data. Without enough resources the purchase window comes first and calls
 * CreateGroup itself.
 */
namespace Furrowdale.Social.Groups;

/// <summary>
/// The founding of a group: the same form over a new group made up of free parts picked by chance, whose save pays the
/// founding price and founds it.
/// </summary>
public class CreateUserGroupCategoryItem : EditUserGroupCategoryItem
{
    public GroupModel? createdGroupModel { get; private set; }
    public List<CostModel> costs { get; private set; } = [];

    protected override bool canChangeName => true;

    public override void Init(GroupHandler handler)
    {
        base.Init(handler);
        createdGroupModel = new GroupModel(handler);
        // Fills the form with an open, nameless group. Where the config gives no lowest level it
        // is 1, and a part that could not be picked gets id 0.
        createdGroupModel
            .Update(
                new RawGroupData
                {
                    join_type = GroupJoinType.OPEN,
                    name = "",
                    description = "",
                    min_level = Library.Instance.config.groupConfig?.min_level ?? 1,
                    emblem_id = GetRandomEmblem(null)?.id ?? 0,
                    emblem_color_id = GetRandomEmblemColor()?.id ?? 0,
                    emblem_background_id = GetRandomBackground(null)?.id ?? 0,
                }
            )
            .Forget();
    }

    protected override void InitSaveBackButton()
    {
        backButton.SetLabel(Translator.Translate("ui_back_button"));
        // A config without costs gives an empty list, which leaves the button without a price.
        costs = groupHandler.userData.resourcesHandler.CreateCostModels(
            (Library.Instance.config.groupConfig?.create_costs ?? []).Select(cost => new CostData(cost)),
            "create_group"
        ) ?? [];
        var label = Translator.Translate("ui_create_group_button");
        if (costs.FirstOrDefault() is { } first)
        {
            // The delta of a cost is negative, so the sign is turned for display: -500 reads as
            // 500. Only the first cost fits on the button, while the check on saving takes the
            // whole list.
            saveGroupButton.SetLabel($"{label} {-first.delta}");
            saveGroupButton.SetIconUrl(first.iconURL);
        }
        else
        {
            saveGroupButton.SetLabel(label);
            saveGroupButton.SetIconUrl(null);
        }
    }

    protected override Task InitGroupModel()
    {
        // Needs Init to have run, since the model comes from there and not from the player's
        // group; nothing has to be loaded, so the task is already complete.
        groupModel = createdGroupModel;
        emblemModel = createdGroupModel!.emblem;
        return Task.CompletedTask;
    }

    /// <summary>
    /// Left empty so that the edit form's rule for the save button does not apply here.
    /// </summary>
    protected override void UpdateSaveUserGroupButtonState() { }

    /// <summary>
    /// Completes at once: no parts are bought separately while founding.
    /// </summary>
    protected override Task OnConfirmEmblemPurchase(List<int> parts) => Task.CompletedTask;

    protected override void GetSaveUserGroupPromise(RawGeneralGroupData data)
    {
        if (groupHandler.userData.resourcesHandler.CheckCostModels(costs))
        {
            CreateGroup(data).Forget();
            return;
        }
        // Carries the same data into the callback, so the group is founded from the purchase
        // window without a second press of save.
        groupHandler.userData.resourcesHandler.OpenPurchaseWindowWithStaticIcon(
            new EmblemPurchaseTarget(
                costs,
                "ui_create_group_purchase_header",
                "ui_create_group_purchase_description",
                "ui_create_group_purchase_button",
                GroupPictures.Emblem(emblemModel.Clone(), 160),
                () => CreateGroup(data).Forget()
            )
        );
    }

    async Task CreateGroup(RawGeneralGroupData data)
    {
        await groupHandler.CreateUserGroup(data);
        // Runs only after the founding has ended; if that throws, the player stays on the form.
        changeCategorySignal.Invoke(GroupCategoryName.MY_GROUP, true, false);
    }

    protected override void OnBackClick() => changeCategorySignal.Invoke(GroupCategoryName.SEARCH_GROUP, true, false);

    [Template("Prefabs/Items/UserGroup/Category/CreateUserGroupCategoryItem")]
    Node Build() => Layout();
}
