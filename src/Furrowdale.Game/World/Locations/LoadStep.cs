namespace Furrowdale.World;

/// <summary>Runs one step of a long set-up so that its failure says which step it was.</summary>
static class LoadStep
{
    public static void Run(string errorPrefix, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            throw new InvalidOperationException(errorPrefix + e.Message, e);
        }
    }

    /// <summary>For a step that the rest can do without.</summary>
    public static void RunOrLog(string errorPrefix, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Logger.LogError(errorPrefix + e.Message);
        }
    }
}
