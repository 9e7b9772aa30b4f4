namespace Furrowdale.UI;

/// <summary>A loader's handle on its page strip, whichever kind the template gave it.</summary>
public class Pagination(BasePagination pagination) : UIComponent
{
    public const string QUEUE_FACTORY_TYPE = "queue_factory";
    public const string ROUND_TYPE = "round";
    public const string DIGITAL_TYPE = "digital";

    /// <summary>Raised with the number of the page that the player asks for.</summary>
    public readonly Signal<int> showPageSignal = new();

    public string type => pagination.type;
    public int totalPageCount => pagination.totalPageCount;

    public int currentPageNumber
    {
        get => pagination.currentPageNumber;
        set => pagination.currentPageNumber = value;
    }

    /// <summary>Wraps around, whether or not the strip loops; so does <see cref="prevPage"/>.</summary>
    public int nextPage => IsLastPage() ? 1 : currentPageNumber + 1;
    public int prevPage => IsFirstPage() ? totalPageCount : currentPageNumber - 1;

    /// <summary>A strip of another kind than the type names is left as it is.</summary>
    public void Init(int pagesInRow, string type, bool showButtons, bool loop)
    {
        bool matches = type switch
        {
            ROUND_TYPE => pagination is RoundPagination,
            DIGITAL_TYPE or QUEUE_FACTORY_TYPE => pagination.type == type,
            _ => throw new NotSupportedException($"Create pagination error. Type {type} is not supported"),
        };
        if (matches)
            pagination.Init(pagesInRow, showButtons, loop);
        pagination.showPageSignal.Add(ShowPage);
    }

    /// <summary>Counts the pages and keeps the current one.</summary>
    public void InitPagination(int totalItemCount, int itemCountPerPage, bool alwaysShowPages = false)
    {
        pagination.alwaysShowButtons = alwaysShowPages;
        CountPages(totalItemCount, itemCountPerPage);
        if (totalPageCount <= 1 && !alwaysShowPages)
            Clear();
    }

    /// <summary>Counts the pages and goes to the first.</summary>
    public void RefreshPagination(int totalItemCount, int itemCountPerPage)
    {
        CountPages(totalItemCount, itemCountPerPage);
        currentPageNumber = 1;
    }

    /// <summary>Whether a page number lies outside the strip.</summary>
    public bool CheckOnBorder(int pageNumber) =>
        !(pagination.looped && totalPageCount > 0)
        && (pageNumber == 0 || totalPageCount > 0 && pageNumber > totalPageCount);

    public bool IsFirstPage() => currentPageNumber == 1;

    public bool IsLastPage() => currentPageNumber == totalPageCount;

    public bool GetArrowEnable() => totalPageCount > 1;

    /// <summary>Whether the strip shows its pages: with more than one, or always when asked to.</summary>
    public bool hasPageStrip => totalPageCount > 1 || pagination.alwaysShowButtons;

    public void ShowPage(int pageNumber) => showPageSignal.Invoke(pageNumber);

    public void Clear() => pagination.RemovePages();

    public void SetPageVisibility(bool value) => pagination.SetPageVisibility(value);

    void CountPages(int items, int perPage) =>
        pagination.totalPageCount = perPage > 0 ? (items + perPage - 1) / perPage : 0;
}
