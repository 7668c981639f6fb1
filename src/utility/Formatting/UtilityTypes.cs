using System.Reflection;
using System.Text;

namespace BriskoGames;

/// <summary>Type lookup by name and text/byte conversions.</summary>
public static partial class Utility
{
    /// <summary>Finds a type by its full name: default lookup, then the module named by its first segment, then every loaded module.</summary>
    public static Type? GetType(string TypeName)
    {
        if (string.IsNullOrEmpty(TypeName)) return null;

        var type = TryGetType(TypeName);
        if (type != null) return type;

        var dot = TypeName.IndexOf('.');
        if (dot > 0)
        {
            var moduleName = TypeName[..dot];
            type = TryGetType(TypeName + ", " + moduleName);
            if (type != null) return type;
            try
            {
                type = Assembly.Load(moduleName).GetType(TypeName, throwOnError: false);
                if (type != null) return type;
            }
            catch (Exception e) when (e is IOException or BadImageFormatException or ArgumentException)
            {
                // No module of that name: keep looking in the loaded ones.
            }
        }

        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            type = assembly.GetType(TypeName, throwOnError: false);
            if (type != null) return type;
        }
        return null;
    }

    private static Type? TryGetType(string name)
    {
        try
        {
            return Type.GetType(name, throwOnError: false);
        }
        catch (Exception e) when (e is IOException or BadImageFormatException or ArgumentException or TypeLoadException)
        {
            return null;
        }
    }

    /// <summary>The Base64 form of <paramref name="source"/>'s UTF-8 bytes.</summary>
    public static string Base64Encode(string source) => Convert.ToBase64String(Encoding.UTF8.GetBytes(source));

    /// <summary>The UTF-8 text whose bytes <paramref name="base64Str"/> encodes.</summary>
    /// <exception cref="FormatException">When <paramref name="base64Str"/> is not valid Base64.</exception>
    public static string Base64Decode(string base64Str) => Encoding.UTF8.GetString(Convert.FromBase64String(base64Str));

    /// <summary>The bytes of <paramref name="source"/> in the platform's default encoding (UTF-8 on .NET).</summary>
    public static byte[] StringToBytes(string source) => Encoding.Default.GetBytes(source);

    /// <summary>Bytes that are not valid text become replacement characters.</summary>
    public static string BytesToString(byte[] bytes) => Encoding.Default.GetString(bytes);
}
