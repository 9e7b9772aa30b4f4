namespace Furrowdale.UI;

/// <summary>Numbered page buttons. A long strip shows the first page, the last, and a window around the current one.</summary>
public class DigitalPagination : BasePagination
{
    public override string type => Pagination.DIGITAL_TYPE;

    protected override PageBtn GetNewPageBtn(int pageIndex) => NewPageBtn(PageBtn.TEMPLATE, pageIndex);

    protected override void UpdatePaginationButtons()
    {
        RemovePages();
        if (pagesInRow < totalPageCount)
            DrawFullPagination();
        else
            DrawSimplePagination();
    }

    void DrawSimplePagination()
    {
        for (int i = 0; i < totalPageCount; i++)
            CreateButton(i);
    }

    void DrawFullPagination()
    {
        int last = totalPageCount - 1;
        int length = pagesInRow - 2;
        int start = Math.Clamp(currentPageNumber - length / 2 - 1, 1, last - length);
        int end = start + length;

        CreateButton(0);
        for (int i = start; i < end; i++)
        {
            var page = CreateButton(i);
            // The ends of the window stand for the pages that are left out beyond them.
            if (i == start && start > 1 || i == end - 1 && end < last)
                page.SetStateDisabled();
        }
        CreateButton(last);
    }
}
