using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Mibble.Engine;

/// <summary>An object or a class on the far side of the <see cref="JavaBridge"/>, known only by its members' names.</summary>
public class JavaObject
{
    /// <summary>The name under which a class defines its constructor.</summary>
    public const string Constructor = "<init>";

    private readonly Dictionary<string, Delegate> members = [];

    /// <summary>Gives the object a method; a field is a method without parameters.</summary>
    public JavaObject Define(string name, Delegate body)
    {
        members[name] = body;
        return this;
    }

    public void Call(string method, params object?[] arguments) => Call<object>(method, arguments);

    /// <summary>Calls a method and returns its result. An unknown method is logged and gives the default value.</summary>
    public T? Call<T>(string method, params object?[] arguments)
    {
        if (!members.TryGetValue(method, out var body))
        {
            Log.Error($"The Java object {this} has no member \"{method}\".");
            return default;
        }

        // Readiness is asked for in every frame; this way it costs neither reflection nor a box.
        if (arguments.Length == 0 && body is Func<T> direct)
        {
            return direct();
        }

        try
        {
            return (T?)body.DynamicInvoke(arguments);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is { } fault)
        {
            ExceptionDispatchInfo.Throw(fault);
            throw;
        }
    }

    public T? Field<T>(string name) => Call<T>(name);
}
