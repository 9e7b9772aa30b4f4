namespace Furrowdale.UI;

/// <summary>A figure beside a window. It says one of its lines for an action, and says it again when clicked.</summary>
public class WindowCommentator : UIContainer, IPointerDown, IPointerUp, IPointerClick
{
    public const float WIDTH = 340;
    public const float HEIGHT = 500;

    /// <summary>How far above the figure's place a line's bubble may reach.</summary>
    public const float SPEECH_ROOM = 200;

    private ImageLoader commentatorView = null!;
    private CommentView commentView = null!;
    private Dictionary<string, List<RawCommentsData>>? comments;
    private RawCommentsData? selectedComment;

    public bool isPointerDown { get; private set; }

    public float horizontalSkew
    {
        get => commentatorView.image.Skew;
        set => commentatorView.image.Skew = value;
    }

    public void Init(IRawCommentatorData data, Vector2 commentOffset)
    {
        comments = data.comments;
        commentatorView.image.HitPadding = new(60, 0);
        commentatorView.imageIcon.SetImagePosition(Place.Bottom);
        LoadImage(Library.Instance.GetFileUrl(data.image_file_id));
        commentView = Templates.Create<CommentView>(Node);
        commentView.Init(this);
        commentView.Node.Position += commentOffset;
    }

    public void LoadImage(string? url) => commentatorView.LoadImage(url);

    /// <summary>Goes out of sight, its arrival and its line broken off.</summary>
    public void Leave()
    {
        this.KillTweens();
        Node.KillTweens();
        visible = false;
    }

    /// <summary>Comes back as it was first brought in: with nothing said yet.</summary>
    public void Return()
    {
        (selectedComment, isPointerDown) = (null, false);
        commentView.Hush();
        visible = true;
    }

    /// <summary>An action without lines changes nothing.</summary>
    public void ShowActionComment(string action)
    {
        if (comments?.GetValueOrDefault(action) is not [_, ..] lines)
            return;
        // Which of its lines a figure says is a look: drawn from the village's chance, it moved where the villagers
        // walked next by the figure's arrival, which the window's opening animation times.
        selectedComment = lines[MathUtils.Looks.Next(lines.Count)];
        ShowSelectedComment(forced: true);
    }

    public void OnPointerDown(PointerEvent pointer) => isPointerDown = true;

    public void OnPointerUp(PointerEvent pointer) => isPointerDown = false;

    public void OnPointerClick(PointerEvent pointer) => ShowSelectedComment(forced: false);

    private void ShowSelectedComment(bool forced)
    {
        if (selectedComment is { } line)
            commentView.ShowComment(Translator.Translate(line.text_alias), line.duration, forced);
    }

    [Template("Prefabs/Items/WindowCommentator")]
    private Node Build() => Kit.Picture(out commentatorView, WIDTH, HEIGHT).PivotAt(Place.Bottom);
}
