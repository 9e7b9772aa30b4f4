namespace Furrowdale.Core;

/// <summary>Runs a step, and says which one it was if it fails.</summary>
public static class Attempt
{
    /// <summary>A failure is passed on with the prefix in front of its message.</summary>
    public static void OrThrow(string errorPrefix, Action step) => OrThrow(errorPrefix, () =>
        {
            step();
            return true;
        });

    /// <inheritdoc cref="OrThrow(string, Action)"/>
    public static T OrThrow<T>(string errorPrefix, Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Exception e)
        {
            throw new InvalidOperationException(errorPrefix + e.Message, e);
        }
    }

    /// <summary>A failure is logged after the prefix, and gives false.</summary>
    public static bool OrLog(string errorPrefix, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception e)
        {
            Logger.LogError(errorPrefix + e.Message);
            return false;
        }
    }
}
