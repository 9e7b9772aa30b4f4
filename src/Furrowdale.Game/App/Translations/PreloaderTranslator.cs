namespace Furrowdale.App;

// TODO(app): build this; so far it holds only what its callers need, and is inert.
public static class PreloaderTranslator
{
    public static string Translate(string? alias) => $"[{alias}]";
}
