namespace Furrowdale.UI;

/// <summary>One dot for each page.</summary>
public class RoundPagination : BasePagination
{
    public override string type => Pagination.ROUND_TYPE;

    protected override PageBtn GetNewPageBtn(int pageIndex) => NewPageBtn(RoundPageButton.TEMPLATE, pageIndex);

    protected override void UpdatePaginationButtons()
    {
        if (pagesArray.Count == totalPageCount)
        {
            pagesArray.ForEach(ShowState);
            return;
        }
        RemovePages();
        for (int i = 0; i < totalPageCount; i++)
            CreateButton(i);
    }
}
