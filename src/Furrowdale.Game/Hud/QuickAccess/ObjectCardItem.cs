/*
 * Fills a quick access card from an ObjectModel. Init stores the model and the user data, and the
 * overrides then supply the title, icon, action and location state from that model. DrawItem adds
 * the lifetime timer and plays the shine twice.
 */
namespace Furrowdale.Hud;

/// <summary>The card of one building, with its time left if it is temporary.</summary>
[ItemView<ObjectModel>("object-card-item")]
public class ObjectCardItem : QuickAccessInstanceItem, IItemView<ObjectModel>
{
    private const int SECOND_SHINE_MS = 800;

    protected CardLifetimeTimerView timerView = null!;
    protected IUserData userData = null!;
    protected ObjectModel objectModel = null!;

    public void Init(ObjectModel model) => Init(model, model.userData);

    public virtual void Init(ObjectModel objectModel, IUserData userData)
    {
        (this.objectModel, this.userData) = (objectModel, userData);
        // Comes after the fields are set, because the overrides below read objectModel.
        Init();
    }

    public override void DrawItem()
    {
        base.DrawItem();
        // Set both ways, so a card redrawn for a permanent building loses the timer of a temporary
        // one.
        timerView.visible = objectModel.isLifetimeLimited;
        if (objectModel.isLifetimeLimited)
            timerView.Init(objectModel.GetLifeTimer());
        Shine();
        // The first shine plays at once, the second 800 ms later.
        Ticker.SetTimeout(Shine, SECOND_SHINE_MS);
    }

    public override void UpdateShowWindowButtonState() => openWindowButton.enable = !objectModel.isUnderConstruction;

    protected override string GetTitle() => objectModel.GetName();

    protected override string? GetIconUrl() => objectModel.iconUrl;

    /// <summary>
    /// An action of any other kind becomes null through the cast.
    /// </summary>
    protected override ShowWindowAction? GetMainAction() => objectModel.GetMainAction() as ShowWindowAction;

    protected override void ShowObjectOnMap()
    {
        userData.uiModel.CloseAllWindows();
        objectModel.ShowObjectOnMap();
    }

    protected override void ShowLocationPopup() => objectModel.ShowUserLocationPopup();

    protected override bool IsOnActiveLocation() => objectModel.isOnActiveLocation;

    /// <summary>
    /// Assigns timerView as it builds, so a template that does not use this card must fill that
    /// field itself before DrawItem.
    /// </summary>
    protected UiNode ObjectCard() => InstanceCard(Kit.Lifetime(out timerView).IgnoreLayout().At(0, -30).Hidden());

    private void Shine()
    {
        // The delayed call may come after the card has been destroyed.
        if (!IsDestroyed)
            openWindowButton.shiny?.Play();
    }

    [Template("Prefabs/Items/ObjectCardItem")]
    private Node Build() => ObjectCard();
}
