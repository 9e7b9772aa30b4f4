namespace Furrowdale.Social.Groups;

/// <summary>The service tab: requests, notices, invitations and the group's inbox.</summary>
public class ServiceMessageCategoryItem : BaseChatCategoryItem
{
    DecorationOrnamentView decor = null!;

    public bool decorVisible
    {
        set => decor?.visible = value;
    }

    public override void DrawItem()
    {
        if (!isDrawn)
        {
            isDrawn = true;
            Load().Forget();
        }
        DrawNewMessages();
    }

    async Task Load()
    {
        try
        {
            await DrawMessageList();
        }
        catch (Exception e)
        {
            Logger.LogError(e.Message);
        }
    }

    /// <summary>The band under the list that the flourish stands in, so that it lies over no row.</summary>
    const float DECOR_BAND = 36;

    [Template(ServiceMessageCategoryModel.ITEM_TEMPLATE)]
    Node Build() =>
        Ui.Box(
                MessageList(0).Stretch(new(0, 0, 0, DECOR_BAND)),
                Kit.Ornament(out decor, 240).Pin(Place.Bottom, 0, -6).NoHits().Named("Decor")
            )
            .Stretch();
}
