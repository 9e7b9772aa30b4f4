/*
 * Draws the main buttons in the bottom right corner and ties them to their model. Init must run
 * once the template has filled the button fields; it connects clicks to the model's handlers and
 * the model's signals to the view. It then reads the model's present state, since signals tell of
 * later changes alone. Build and storage belong to the player's own place, while the social build
 * and home buttons appear during a visit.
 */
namespace Furrowdale.Hud;

/// <summary>The HUD's main buttons, in the bottom right corner.</summary>
public class RightBottomPanelView : BasePanel
{
    public QuickAccessButton quickAccessButton = null!;

    private MediumCircleButton storageButton = null!;
    private CircleButton buildButton = null!;
    private CircleButton buildSocialButton = null!;
    private MediumCircleButton goHomeButton = null!;
    private RightBottomPanelModel model = null!;

    public void Init(RightBottomPanelModel model)
    {
        this.model = model;
        ListenForLife(model.visitViewVisibleSignal, OnVisitViewsVisibleChange);
        ListenForLife(model.showReturnHomeButton, ShowReturnHomeButton);
        // Gives the storage button's node to the shared animation points, so it has to exist by
        // now.
        model.UpdateStorageAnimationPoint(storageButton.UiNode);
        ListenForLife(buildButton.onClick, model.HandleBuildMenuClick);
        ListenForLife(buildSocialButton.onClick, model.HandleSocialBuildMenuClick);
        ListenForLife(goHomeButton.onClick, model.HandleHomeButtonClick);
        ListenForLife(storageButton.onClick, model.HandleStorageMenuClick);
        // Shows what was counted before this view listened: a count of 3 set earlier appears here,
        // and later ones come through the signal.
        storageButton.SetNotificationNumber(model.storageNotificationCount);
        ListenForLife(model.storageNotificationCountChangeSignal, storageButton.SetNotificationNumber);
        quickAccessButton.Init("");
        quickAccessButton.preferenceTab = "orderboard";
        // Sets the first visibility by hand, as no signal may come until the visit state changes.
        OnVisitViewsVisibleChange();
    }

    public float GetGoHomeButtonHeight() => goHomeButton.height;

    private void OnVisitViewsVisibleChange()
    {
        buildButton.visible = !model.visitViewsVisible;
        // The build button and these two are never visible together. The storage button is left
        // alone and stays in both states.
        buildSocialButton.visible = goHomeButton.visible = model.visitViewsVisible;
    }

    private void ShowReturnHomeButton() =>
        PanelArrowPointer.ShowArrowPointerAt(goHomeButton, goHomeButton.halfWidth - 20);

    /// <summary>
    /// The two build buttons have the same size and take turns, so the row keeps its shape when
    /// they swap. The home button is taken out of the row's layout and pinned by itself, so showing
    /// it moves no neighbour.
    /// </summary>
    [Template("Prefabs/Panels/RightBottomPanelView")]
    private Node Build() =>
        Sliding(
            Place.Right,
            560,
            Kit.Row(
                    Kit.HudButton(out quickAccessButton, "ui_icon_orders", alias: "ui_hud_orders").Hidden(),
                    Kit.HudButton(out storageButton, "ui_icon_storage", alias: "ui_hud_storage"),
                    Kit.HudButton(out buildButton, "ui_icon_build", 160, "ui_hud_build"),
                    Kit.HudButton(out buildSocialButton, "ui_icon_gift", 160, "ui_hud_social_build"),
                    Kit.HudButton(out goHomeButton, "ui_icon_home", alias: "ui_hud_home")
                        .IgnoreLayout()
                        .Pin(Place.BottomRight, -20, 190)
                )
                .Aligned(Place.BottomRight)
                .Pin(Place.BottomRight, -28, 36)
        );
}
