namespace Furrowdale.Objects.Special;

/// <summary>Which window a board opens, and what that shows besides the orders.</summary>
public class OrderboardLayout
{
    public const string TYPE_BASIC = "basic";
    public const string TYPE_CHRISTMAS = "christmas";

    protected virtual string windowType => "order";

    public OrderWindowModel CreateWindowModel(OrderboardModel board) => new(board, windowType);
}

/// <summary>The festive window, with a letter beside the orders.</summary>
public class OrderboardChristmasLayout(RawBaseOrderboarbAttributesLayout data) : OrderboardLayout
{
    public bool display_text => data.display_text == 1;
    public string? imageUrl => Library.Instance.GetFileUrl(data.image_file_id);
    public string letterText => Translator.Translate(data.letter_text_alias);
    public string letterSignature => Translator.Translate(data.letter_signature_alias);

    protected override string windowType => "order_christmas";
}
