namespace Furrowdale.Hud;

/// <summary>
/// A tab's page that may want the quick access window shorter than its whole height, so that a single item does not
/// stand in a half empty window.
/// </summary>
public interface IQuickAccessPage
{
    /// <summary>How tall the page wants the window's content, at most its whole height.</summary>
    float pageHeight { get; }
}
