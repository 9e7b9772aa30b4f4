/*
 * Gives the tab views their common ground: the signals by which they ask the window to switch or
 * close, the drawing hooks and a busy sign.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The content of one tab of the group window.</summary>
public class UserGroupCategoryBaseItem : UIComponent
{
    /// <summary>
    /// Carries the category name, whether to redraw the tabs, and whether to force the change.
    /// </summary>
    public readonly Signal<string?, bool, bool> changeCategorySignal = new();
    public readonly Signal closeSignal = new();

    protected PreloaderSmallV2 preloader = null!;

    public virtual void Refresh() => DrawItem();

    public virtual void DrawItem() { }

    public virtual void Clear() { }

    public void ShowPreloader() => preloader.show = true;

    public void HidePreloader() => preloader.show = false;

    /// <summary>
    /// A derived view must place this in its Build, as it is what sets the preloader field that
    /// ShowPreloader and HidePreloader use.
    /// </summary>
    protected UiNode Preloader() => Kit.Busy(out preloader, 96).IgnoreLayout().Hidden();
}
