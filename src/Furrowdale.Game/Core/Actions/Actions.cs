namespace Furrowdale.Core;

/// <summary>Something prepared now and done later.</summary>
public interface IAction
{
    void Execute();
}

/// <summary>A deferred call.</summary>
public class CustomAction(Action executor) : IAction
{
    public void Execute() => executor();
}

/// <summary>A deferred call with its argument.</summary>
public class CustomAction<T>(Action<T> executor, T param) : IAction
{
    public void Execute() => executor(param);
}

/// <summary>Several actions done in a row; empty entries are skipped.</summary>
public class ActionContainer(params IAction?[] actions) : IAction
{
    public void Execute()
    {
        foreach (var action in actions)
            action?.Execute();
    }

    public bool Any(Func<IAction?, bool> f) => actions.Any(f);
}
