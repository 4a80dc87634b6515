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

    protected override Assembly? Load(AssemblyName assemblyName) =>
        IsOurs(assemblyName) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, assemblyName.Name + ".dll")) : null;

    private static bool IsOurs(AssemblyName name) => name.Name!.StartsWith("mibble", StringComparison.OrdinalIgnoreCase);
}
