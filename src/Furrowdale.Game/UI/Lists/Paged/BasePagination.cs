/*
 * Keeps the current page within the page count and the strip's buttons in step with it. A write to
 * currentPageNumber limits the value and then redraws or removes the buttons, which subclasses
 * build through UpdatePaginationButtons and GetNewPageBtn. A click does not change the page: it
 * raises showPageSignal, and the listener has to write the new number back.
 */
namespace Furrowdale.UI;

/// <summary>A strip of page buttons. It keeps the page count, the current page and the looping rule.</summary>
public abstract class BasePagination : UIComponent
{
    public readonly Signal<int> showPageSignal = new();

    protected readonly List<PageBtn> pagesArray = [];
    protected bool showButtons;
    protected int pagesInRow;

    int _currentPageNumber = 1;

    /// <summary>One of the type names of <see cref="Pagination"/>.</summary>
    public abstract string type { get; }

    public UiNode pageContainer { get; set; } = null!;
    /// <summary>
    /// Setting it neither limits the current page nor redraws, so write currentPageNumber
    /// afterwards.
    /// </summary>
    public int totalPageCount { get; set; }
    public bool alwaysShowButtons { get; set; }
    public bool looped { get; private set; }

    /// <summary>Counted from 1. What is written is wrapped or clamped to the pages there are.</summary>
    public int currentPageNumber
    {
        get => _currentPageNumber;
        set
        {
            int count = totalPageCount;
            // With 5 pages and no looping, 7 becomes 5 and 0 becomes 1; with no pages the result
            // is 1. Looped, 6 becomes 1, and 0 becomes (-1 % 5 + 5) % 5 + 1 = 5, the added count
            // making up for the negative remainder. A looped strip without pages keeps the value,
            // as a remainder by 0 would throw.
            _currentPageNumber =
                !looped ? Math.Max(Math.Min(value, count), 1)
                : count > 0 ? ((value - 1) % count + count) % count + 1
                : value;
            RedrawPaginationPage();
        }
    }

    public void RedrawPaginationPage()
    {
        if (totalPageCount <= 1 && !alwaysShowButtons)
            RemovePages();
        else if (showButtons)
            UpdatePaginationButtons();
    }

    /// <summary>
    /// The field is written instead of the property, so the strip is not redrawn before its page
    /// count is known.
    /// </summary>
    public virtual void Init(int pagesInRow, bool showButtons, bool looped) =>
        (this.pagesInRow, this.showButtons, this.looped, _currentPageNumber) = (pagesInRow, showButtons, looped, 1);

    public virtual void RemovePages()
    {
        pagesArray.ForEach(page => page.Node.Destroy());
        pagesArray.Clear();
    }

    public void SetPageVisibility(bool value) => pageContainer.Active = value;

    public void ShowFirstPage() => showPageSignal.Invoke(1);

    public void ShowLastPage() => showPageSignal.Invoke(totalPageCount);

    protected abstract void UpdatePaginationButtons();

    protected abstract PageBtn GetNewPageBtn(int pageIndex);

    /// <summary>A button from a template, labelled with its page.</summary>
    protected PageBtn NewPageBtn(string buttonPrefab, int pageIndex)
    {
        var page = Templates.Create<PageBtn>(buttonPrefab, pageContainer);
        page.Init($"{pageIndex + 1}");
        return page;
    }

    protected PageBtn CreateButton(int pageIndex)
    {
        var page = GetNewPageBtn(pageIndex);
        page.Node.SetParent(pageContainer);
        page.onClickSignal.Add(ShowPageHandler);
        ShowState(page);
        pagesArray.Add(page);
        return page;
    }

    protected void ShowState(PageBtn page)
    {
        if (page.pageNumber == currentPageNumber)
            page.SetStateDown();
        else
            page.SetStateUp();
    }

    protected void ShowPageHandler(PageBtn page)
    {
        if (page.pageNumber != currentPageNumber)
            showPageSignal.Invoke(page.pageNumber);
    }
}
