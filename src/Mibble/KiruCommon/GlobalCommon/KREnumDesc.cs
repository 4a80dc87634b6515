using System.Globalization;
using System.Reflection;

/// <summary>Gives an enum member a text, read through <see cref="KREnumDesc"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumDesc(string pDesc) : Attribute
{
    public string Desc { get; set; } = pDesc;
}

public static class KREnumDesc
{
    private static readonly Dictionary<Type, Dictionary<string, string>> cache = [];

    /// <summary>The text that a value's declaration carries; logs an error and gives the empty text when it has none.</summary>
    public static string GetDesc(Enum pValue)
    {
        var type = pValue.GetType();
        if (!cache.TryGetValue(type, out var texts))
        {
            cache[type] = texts = type.GetFields()
                .Where(field => field.IsDefined(typeof(EnumDesc)))
                .ToDictionary(field => field.Name, field => field.GetCustomAttribute<EnumDesc>()!.Desc);
        }

        if (texts.TryGetValue(pValue.ToString(), out string? text))
        {
            return text;
        }

        const string Missing = "Can not found such desc for field `{0}` in type `{1}`";
        Log.Error(string.Format(CultureInfo.InvariantCulture, Missing, pValue, type.Name));
        return "";
    }
}
