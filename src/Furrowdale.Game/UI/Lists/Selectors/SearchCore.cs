namespace Furrowdale.UI;

/// <summary>A search box over a list of models. Every change of the text reports the matches.</summary>
public class SearchCore<T> : SearchTextInput
{
    public readonly Signal<List<T>> findSignal = new();

    string _attribute = "";

    /// <summary>The owner's list, not a copy.</summary>
    public List<T>? data { get; set; }

    public override void Init()
    {
        base.Init();
        changeSignal.Add(OnTextChanged);
    }

    /// <summary>Names the property or field that is searched.</summary>
    public void SearchAttribute(string name) => _attribute = name;

    public void SearchByCurrentQuery() => Search(text.ToLowerInvariant());

    public void SetSearchText(string value)
    {
        text = value;
        SearchByCurrentQuery();
        ChangeHandler();
    }

    public void Search(string? query)
    {
        if (data is not null)
            findSignal.Invoke(
                string.IsNullOrEmpty(query) ? data : data.FindAll(item => IsContainSearchData(item, query))
            );
    }

    public void AddItem(T item) => data!.Add(item);

    public void RemoveItem(int index)
    {
        if (index >= 0 && index < data?.Count && data[index] is not null)
            data.RemoveAt(index);
    }

    public void Clear()
    {
        data = null;
        ClearInput();
    }

    /// <summary>The query is in lower case.</summary>
    protected virtual bool IsContainSearchData(T item, string query) =>
        item.GetValueByProperty(_attribute)?.ToString()?.ToLowerInvariant().Contains(query) == true;

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        Clear();
    }

    void OnTextChanged(string value) => SearchByCurrentQuery();
}
