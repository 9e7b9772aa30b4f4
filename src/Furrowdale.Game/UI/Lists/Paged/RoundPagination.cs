namespace Furrowdale.UI;

/// <summary>One dot for each page.</summary>
public class RoundPagination : BasePagination
{
    public override string type => Pagination.ROUND_TYPE;

    protected override PageBtn GetNewPageBtn(int pageIndex) => NewPageBtn(RoundPageButton.TEMPLATE, pageIndex);

    /// <summary>The dots are made again only when the number of pages has changed.</summary>
    protected override void UpdatePaginationButtons()
    {
        if (!showButtons)
            return;
        if (pagesArray.Count == totalPageCount)
            RefreshButtons();
        else
            RedrawPages();
    }

    public void RefreshButtons() => pagesArray.ForEach(ShowState);

    public void RedrawPages()
    {
        RemovePages();
        for (int i = 0; i < totalPageCount; i++)
            CreateButton(i);
    }
}
