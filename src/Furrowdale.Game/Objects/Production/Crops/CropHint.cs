namespace Furrowdale.Objects.Production;

/// <summary>The hint of something that grows, with a button to skip the wait.</summary>
public abstract class CropHint : ResultProductionHint
{
    protected PremiumButtonBig skipButton = null!;

    public void HideFields()
    {
        HideSkipButton(false);
        ShowTimer(false);
        SetResultVisibility(false);
    }

    /// <summary>Despite the name, true shows the button.</summary>
    public virtual void HideSkipButton(bool value) => skipButton.visible = value;
}
