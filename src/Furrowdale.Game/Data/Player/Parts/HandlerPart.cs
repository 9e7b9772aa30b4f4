namespace Furrowdale.Data;

/// <summary>
/// How one handler takes part in the player's state. A feature adds its handler by a part of its own, marked with
/// <see cref="HandlerAttribute"/>: it overrides the hooks that it takes, and the mark gives each its place.
/// </summary>
public abstract class HandlerPart
{
    /// <summary>The name that the steps of this part are told by.</summary>
    public virtual string name => GetType().Name;

    /// <summary>The type that the handler made at start is kept under, or null for a part that makes none.</summary>
    public virtual Type? handlerType => null;

    /// <summary>The handler made at start, or null where it could not be made.</summary>
    public virtual object? MakeHandler(UserData user) => null;

    /// <summary>Builds the handler's state from the login's answer, or makes a handler that needs it.</summary>
    public virtual void Load(UserData user, AuthResponse answer) { }

    /// <summary>Applies the handler's section of an answer. An absent section means no change.</summary>
    public virtual void Apply(UserData user, ServerResponse data, AppliedCostData costs) { }

    /// <summary>Runs once, when the entry location has been drawn.</summary>
    public virtual void OnLocationReady(UserData user) { }
}

/// <summary>The part of a handler that is made at start and kept under <typeparamref name="THandler"/>.</summary>
public abstract class HandlerPart<THandler> : HandlerPart
    where THandler : class
{
    public sealed override Type handlerType => typeof(THandler);

    public sealed override object? MakeHandler(UserData user) => Make(user);

    protected abstract THandler? Make(UserData user);

    /// <summary>A handler that cannot be made is logged and stays absent.</summary>
    protected static THandler? OrLog(string handlerName, Func<THandler> create)
    {
        try
        {
            return create();
        }
        catch (Exception e)
        {
            Logger.LogError($"[location] init {handlerName} handler error. {e.Message}");
            return null;
        }
    }
}
