using System.Reflection;
using System.Runtime.Loader;

namespace Mibble.Workbench;

/// <summary>Loads the game's assemblies anew, so that it starts with fresh statics within this process.</summary>
public sealed class GameCopy : AssemblyLoadContext
{
    /// <summary>The same type in this copy.</summary>
    public Type Twin(Type type) => type switch
    {
        { IsArray: true } => Twin(type.GetElementType()!).MakeArrayType(),
        _ when IsOurs(type.Assembly.GetName()) => LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!)!,
        _ => type,
    };

    /// <summary>A plain value, enum member, type or array of them as this copy knows it.</summary>
    public object? Twin(object? value)
    {
        if (value is not Array array)
        {
            return value is Enum member ? Enum.ToObject(Twin(member.GetType()), member) : value is Type type ? Twin(type) : value;
        }

        var twins = Array.CreateInstanceFromArrayType(Twin(array.GetType()), array.Length);
        for (int i = 0; i < array.Length; i++)
        {
            twins.SetValue(Twin(array.GetValue(i)), i);
        }

        return twins;
    }

    /// <summary>Calls this copy's twin of a static method. The result must be of a type that all copies share.</summary>
    public object? Call(Delegate staticMethod, params object?[] arguments)
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var twin = Twin(staticMethod.Method.DeclaringType!).GetMethod(staticMethod.Method.Name, statics)!;
        return twin.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [.. arguments.Select(Twin)], null);
    }

    protected override Assembly? Load(AssemblyName assemblyName) =>
        IsOurs(assemblyName) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, assemblyName.Name + ".dll")) : null;

    private static bool IsOurs(AssemblyName name) => name.Name!.StartsWith("mibble", StringComparison.OrdinalIgnoreCase);
}
