namespace Furrowdale.Characters.Looks;

/// <summary>A list item with a badge for the outfits of its model that the player holds but has not unlocked.</summary>
public class CharacterNotificationItem : BaseRenderableItem
{
    protected NotificationCircle? notificationView;

    public virtual int characterId => 0;

    public override void Init(IRenderableItem model)
    {
        base.Init(model);
        AddNotificationButton();
    }

    public void AddNotificationButton()
    {
        notificationView?.Init();
        SetNotificationNumber(0);
    }

    public virtual int GetNotificationCount(IReadOnlyList<OutfitResource>? outfitResources) => 0;

    public void SetOutfitResources(IReadOnlyList<OutfitResource>? outfitResources) =>
        SetNotificationNumber(GetNotificationCount(outfitResources));

    public void SetNotificationNumber(int n) => notificationView?.SetNotificationNumber(n);
}
