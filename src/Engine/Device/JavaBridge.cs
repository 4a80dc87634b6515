using System.Reflection;

namespace Mibble.Engine;

/// <summary>Calls out to the platform's services by class and method name, and their messages back to named nodes.</summary>
public static class JavaBridge
{
    /// <summary>The class whose static field "currentActivity" holds the application's activity.</summary>
    public const string PlayerClass = "com.nestora.engine.Player";

    private const BindingFlags AnyInstanceMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static Dictionary<string, JavaObject> Classes => World.Current.Get<Registry>().Classes;

    /// <summary>Adds a class to the far side; its static members and its constructor are defined on the result.</summary>
    public static JavaObject DefineClass(string name) => Classes[name] = new JavaObject();

    public static JavaObject? FindClass(string name) => Classes.GetValueOrDefault(name);

    /// <summary>A new object of a class, or null when the far side has no such class.</summary>
    public static JavaObject? New(string className, params object?[] arguments) =>
        FindClass(className)?.Call<JavaObject>(JavaObject.Constructor, arguments);

    /// <summary>Sends a message to the active node of that name. It arrives, in order, at the start of the next step.</summary>
    public static void Send(string receiver, string method, string message = "") => World.Current.Post(() =>
    {
        if (Node.FindByName(receiver) is not { } node || !Deliver(node, method, message))
        {
            Log.Warning($"The message {method} found no receiver on {receiver}.");
        }
    });

    /// <summary>Calls a handler on each of a node's components that has it, at once. False when none has.</summary>
    public static bool Deliver(Node node, string method, string message)
    {
        var delivered = false;
        foreach (var component in node.Components.ToArray())
        {
            if (FindHandler(component, method) is { } handler)
            {
                delivered = true;
                Guard.Run(() => Invoke(component, handler, message));
            }
        }

        return delivered;
    }

    /// <summary>A component's method of that name that takes one text or nothing, public or not.</summary>
    public static MethodInfo? FindHandler(Component component, string method) =>
        component.GetType().GetMethod(method, AnyInstanceMethod, [typeof(string)])
        ?? component.GetType().GetMethod(method, AnyInstanceMethod, Type.EmptyTypes);

    /// <summary>Calls a handler with the message, if it takes one, and returns its result.</summary>
    public static object? Invoke(Component component, MethodInfo handler, string message) =>
        handler.Invoke(
            component, BindingFlags.DoNotWrapExceptions, null, handler.GetParameters().Length == 0 ? null : [message], null);

    private sealed class Registry : WorldSystem
    {
        public Dictionary<string, JavaObject> Classes { get; } = [];
    }
}
