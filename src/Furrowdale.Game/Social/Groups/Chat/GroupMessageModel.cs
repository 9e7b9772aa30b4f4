namespace Furrowdale.Social.Groups;

/// <summary>A row of the chat or of its service tab: it names the view that draws it and how tall that is.</summary>
public abstract class GroupMessageModel : IRenderableEnhancedModel
{
#pragma warning disable IDE1006 // as the game's design names it
    protected readonly int _time;
    protected bool _isRemoved;
    protected float? _cellSize;
#pragma warning restore IDE1006

    protected GroupMessageModel(RawGroupMessage? data)
    {
        id = data?.id ?? "";
        _time = data?.time ?? 0;
    }

    public string id { get; protected set; }
    public int time => _time;
    public Signal<GroupMessageModel> removeSignal { get; } = new();
    public bool isRemoved => _isRemoved;

    public abstract string GetItemPrefab(string itemType);

    public virtual bool flipSnippet => false;
    public virtual bool isNotifyRequired => !_isRemoved;

    /// <summary>The height of its row; worked out once.</summary>
    public float cellSize => _cellSize ??= CalculateCellSize();

    public virtual void Remove()
    {
        _isRemoved = true;
        removeSignal.Invoke(this);
        removeSignal.RemoveAll();
    }

    protected virtual float CalculateCellSize() => MessageLayout.BaseHeight(GetItemPrefab(""));

    public virtual string GetCellIdentifier() => GetType().Name;
}
