namespace Furrowdale.Social.Groups;

/// <summary>A message that may be new to the player, with its author and the author's role when it was written.</summary>
public abstract class BaseChatMessageModel : GroupMessageModel
{
#pragma warning disable IDE1006 // as the game's design names it
    protected bool _isNew;
    protected Signal<BaseChatMessageModel>? _readSignal;
    protected UserModel? _user;
#pragma warning restore IDE1006

    protected BaseChatMessageModel(RawGroupMessage? data, UserModel? user, int myUserId)
        : base(data)
    {
        _user = user;
        this.myUserId = myUserId;
        originUserRole = data?.user?.group_role;
        senderName = data?.user?.name ?? "";
        type = data?.type ?? "";
    }

    /// <summary>The author's name as the message carries it, for an author whom the cache knows without one.</summary>
    public string senderName { get; }

    public int myUserId { get; }
    public string? originUserRole { get; }
    public string type { get; }
    public Signal<BaseChatMessageModel>? readSignal => _readSignal;
    public UserModel? user => _user;

    /// <summary>Setting it false fires the read signal: that is what marks the message read.</summary>
    public bool isNew
    {
        get => _isNew;
        set
        {
            if (value)
                _readSignal ??= new();
            else
                _readSignal?.Invoke(this);
            _isNew = value;
        }
    }

    public override bool isNotifyRequired => _isNew && !_isRemoved;
    public override bool flipSnippet => isMe;
    public virtual bool isMe => _user != null && _user.id == myUserId;

    public virtual string GetMessage() => "";

    public virtual void Update(RawGroupMessage? updateData) { }

    public virtual void Clear() { }

    /// <summary>Tells the player something about this message; only a member's own words have anything to tell.</summary>
    public virtual void ShowTextNotification(string text, Color color) =>
        Logger.LogError($"[chat] A {GetType().Name} shows no text notification: {text}");

    public override void Remove()
    {
        base.Remove();
        if (_readSignal != null)
        {
            _readSignal.Invoke(this);
            _readSignal.RemoveAll();
        }
        Clear();
    }

    protected float CalculateMessageHeightByTextLength(string prefab) =>
        MessageLayout.HeightForText(prefab, GetMessage());
}
