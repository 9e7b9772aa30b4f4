namespace Furrowdale.UI;

/// <summary>A tab of a category list. The chosen tab is simply the one that cannot be clicked.</summary>
public class BaseCategoryButton : NotificationBaseButton
{
    public override void Init(string label)
    {
        base.Init(label);
        OnStateUp();
    }

    public void SetNotification(string? text)
    {
        if (string.IsNullOrEmpty(text))
            DisplayNotification(false);
        else
            SetNotificationText(text);
    }

    protected override void OnStateUp() => button.Interactable = true;

    protected override void OnStateDown() => button.Interactable = false;
}

/// <summary>A tab with a downloaded icon.</summary>
public class CategoryButtonWithIcon : BaseCategoryButton
{
    public void MoveNotificationCircle(Vector2 position) => notificationView?.UiNode.AnchoredPosition = position;

    public void SetImageFit(bool value) =>
        iconLoader?.imageIcon.SetImageFit(value ? Icon.ImageFit.Contain : Icon.ImageFit.Default);
}

/// <summary>A tab with its category's picture, whose badge follows the category's news.</summary>
public class TexturedCategoryButton : BaseCategoryButton
{
    private const float LOCKED_GREY = 0.85f;

    protected CategoryModelBase? model;

    public virtual void Init(CategoryModelBase model)
    {
        Follow(model);
        SetText("");
        SetIcon(UIAssets.GetFrame(UITextureNames.GetCategoryIconTextureName(model.GetIconTextureName())));
    }

    public void ShowLocked(bool locked) => canvasGroup.Grey = locked ? LOCKED_GREY : 0;

    /// <summary>Shows the news of this category, and no longer those of the one shown before.</summary>
    protected void Follow(CategoryModelBase model)
    {
        AfterRemovedFromStage();
        (this.model, Node.Name) = (model, model.name);
        if (isAddedToStage)
            AfterAddedToStage();
    }

    protected override void AfterAddedToStage()
    {
        Listen(model?.notificationCountChangeSignal, DrawCount);
        DrawCount();
    }

    private void DrawCount() => SetNotificationNumber(model?.GetFilteredNotificationCount() ?? 0);
}
