namespace Furrowdale.UI;

// TODO(ui): build this; so far it holds only what its callers need, and is inert.
public class ConfirmWithInputWindowModel : WindowBaseModel
{
    public ConfirmWithInputWindowModel(Action callback, string warningAlias, string confirmAlias)
        : base("confirm_with_input") { }
}
