namespace Furrowdale.UI;

/// <summary>
/// A card of the notification column. It asks once to be closed: by either button, or when its time is up. A card
/// whose time is up while the pointer rests on it stays until the pointer has left it, so that a player who is on the
/// way to its button still finds it there; one that the pointer reaches as it fades away comes back for it.
/// </summary>
public class GameNotificationView : UIComponent, IPointerEnter, IPointerExit
{
    /// <summary>How long a card whose time is up lingers after the pointer has left it, in milliseconds.</summary>
    private const long LINGER = 1000;

    public readonly Signal<GameNotificationView> closeSignal = new();

    public ImageLoader notificationIcon = null!;
    public TextBox notificationText = null!;
    public ActionButton actionButton = null!;
    public BaseButton closeButton = null!;

    protected GameNotificationModel model = null!;

    private uint timeout;
    private bool isProcessing;
    private bool isActionTaken;
    private bool isPointerOver;
    private bool isTimeUp;

    /// <summary>Whether it is fading because its time is up, rather than because the player closed it.</summary>
    private bool isLeavingByTime;

    public bool Tells(GameNotificationModel other) => model == other;

    public virtual void Init(GameNotificationModel model)
    {
        (this.model, isProcessing, isActionTaken, isTimeUp, isLeavingByTime) = (model, false, false, false, false);
        // A card brought back from the pool under a pointer that has not left it is told of no entry.
        isPointerOver = UiSystem.Hovered?.IsInside(Node) == true;
        InitImageLoader();
        actionButton.SetLabel(Translator.Translate("ui_button_show"));
        actionButton.enable = true;
        Listen(actionButton.onClick, OnActionButtonClick);
        Listen(closeButton.onClick, Close);
    }

    /// <param name="lifetime">In milliseconds.</param>
    public void Render(long lifetime)
    {
        timeout = Ticker.SetTimeout(OnTimeUp, lifetime);
        notificationIcon.visible = model.hasIconUrl;
        notificationIcon.LoadImage(model.iconUrl);
        notificationText.text = model.notificationText;
        actionButton.visible = model.actionButtonVisible;
    }

    public void Clear()
    {
        Ticker.ClearTimeout(timeout);
        DisposeImage();
    }

    public void DisposeImage() => notificationIcon.Dispose();

    public void OnPointerEnter(PointerEvent pointer)
    {
        isPointerOver = true;
        // Back before the card has gone: it waits again until the pointer leaves. A press aimed at a card that is
        // fading would otherwise land on the map behind it, once it has gone a moment later.
        if (isTimeUp)
            Ticker.ClearTimeout(timeout);
        if (isLeavingByTime)
        {
            canvasGroup.KillTweens();
            SetAlpha(1);
            (isProcessing, isLeavingByTime) = (false, false);
        }
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        isPointerOver = false;
        if (isTimeUp)
            timeout = Ticker.SetTimeout(LeaveByTime, LINGER);
    }

    protected virtual void InitImageLoader() => notificationIcon.onLoadErrorCallback.Add(LoadFallbackIcon);

    private void LoadFallbackIcon() => notificationIcon.LoadImage(model.fallbackIconUrl);

    // A card that is fading away is still on the screen, and its button still does what it says until the card is
    // gone: a click on it must not fall through to the map behind it, nor be swallowed.
    private void OnActionButtonClick()
    {
        if (isActionTaken)
            return;
        isActionTaken = true;
        actionButton.enable = false;
        Ticker.ClearTimeout(timeout);
        model.ExecuteButtonAction();
        Close();
    }

    private void OnTimeUp()
    {
        isTimeUp = true;
        if (!isPointerOver)
            LeaveByTime();
    }

    private void LeaveByTime()
    {
        if (isProcessing)
            return;
        isLeavingByTime = true;
        Close();
    }

    private void Close()
    {
        if (isProcessing)
            return;
        isProcessing = true;
        closeSignal.Invoke(this);
    }

    [Template("Prefabs/View/Notification/GameNotificationView")]
    private Node Build() => Kit.Notification(this);
}
