namespace Furrowdale.UI;

/// <summary>The wait of a list's draw for its layout to be drawn, the same for every kind of list.</summary>
static class LayoutWait
{
    /// <summary>
    /// Runs <paramref name="then"/> once the layout under <paramref name="ready"/> has been drawn, unless the list has
    /// been destroyed meanwhile, and <paramref name="after"/> in every case, last.
    /// </summary>
    public static async Task AfterRendered(RenderReady ready, UIComponent list, Action then, Action? after = null)
    {
        try
        {
            try
            {
                await ready.ThenAsync();
            }
            catch (OperationCanceledException error)
            {
                if (!list.isDestroyed)
                    Logger.LogWarn($"[scrollable item loader] wait for layout render error. {error.Message}");
            }
            if (!list.isDestroyed)
                then();
        }
        finally
        {
            after?.Invoke();
        }
    }
}
