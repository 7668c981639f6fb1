using System.Globalization;

namespace BriskoGames.Vistelle;

/// <summary>A typed value kept as text (or as an object reference), so overrides of any kind can be stored as data.</summary>
[Serializable]
public class PropertyOverride
{
    /// <summary>The kind of value stored; the names keep their original spelling.</summary>
    public enum S_Type
    {
        /// <summary>true or false, stored as "True" / "False".</summary>
        _bool,
        /// <summary>A float, stored in invariant culture ("0.5").</summary>
        _float,
        /// <summary>An integer.</summary>
        _int,
        /// <summary>A colour, stored as "#RRGGBBAA".</summary>
        _color,
        /// <summary>An engine object, kept in <see cref="ObjectReferenceValue"/>.</summary>
        _objcetReferenceValue,
        /// <summary>Text, as it is.</summary>
        _string,
        /// <summary>An enum value by name; reading it needs the target member's enum type.</summary>
        _enum,
        /// <summary>A 3D vector, stored as "(x, y, z)".</summary>
        _vector3,
        /// <summary>A 2D vector, stored as "(x, y)".</summary>
        _vector2,
    }

    /// <summary>The kind of <see cref="StringValue"/> (or of <see cref="ObjectReferenceValue"/>).</summary>
    public S_Type s_Type = S_Type._string;
    /// <summary>The value as text, in the form its kind stores; null for an object reference.</summary>
    public string? StringValue;
    /// <summary>The value when it is an engine object; null otherwise.</summary>
    public Object? ObjectReferenceValue;

    /// <summary>The value for a member of <paramref name="targetType"/> (needed to read enums).</summary>
    public object? GetValue(Type? targetType = null)
    {
        var text = StringValue ?? string.Empty;
        switch (s_Type)
        {
            case S_Type._bool: return bool.Parse(text);
            case S_Type._float: return float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
            case S_Type._int: return int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
            case S_Type._color:
                if (Color.TryParseHtmlString(text, out var c)) return c;
                throw new FormatException($"'{text}' is not a colour.");
            case S_Type._objcetReferenceValue: return ObjectReferenceValue;
            case S_Type._enum:
                if (targetType is null || !targetType.IsEnum) throw new InvalidOperationException("An enum override needs an enum target.");
                return Enum.Parse(targetType, text);
            case S_Type._vector3: return VectorConvert.StringToVector3(text);
            case S_Type._vector2: return VectorConvert.StringToVector2(text);
            default: return text;
        }
    }

    /// <summary>Stores <paramref name="value"/> with the matching type.</summary>
    public void SetValue(object? value)
    {
        ObjectReferenceValue = null;
        switch (value)
        {
            case null:
                s_Type = S_Type._string;
                StringValue = null;
                break;
            case bool b:
                s_Type = S_Type._bool;
                StringValue = b.ToString();
                break;
            case float f:
                s_Type = S_Type._float;
                StringValue = f.ToString(CultureInfo.InvariantCulture);
                break;
            case int i:
                s_Type = S_Type._int;
                StringValue = i.ToString(CultureInfo.InvariantCulture);
                break;
            case Color col:
                s_Type = S_Type._color;
                StringValue = "#" + ToHex(col.r) + ToHex(col.g) + ToHex(col.b) + ToHex(col.a);
                break;
            case Object o:
                s_Type = S_Type._objcetReferenceValue;
                ObjectReferenceValue = o;
                StringValue = null;
                break;
            case Enum e:
                s_Type = S_Type._enum;
                StringValue = e.ToString();
                break;
            case Vector3 v3:
                s_Type = S_Type._vector3;
                StringValue = VectorConvert.Vector3ToString(v3);
                break;
            case Vector2 v2:
                s_Type = S_Type._vector2;
                StringValue = VectorConvert.Vector2ToString(v2);
                break;
            default:
                s_Type = S_Type._string;
                StringValue = value.ToString();
                break;
        }
    }

    private static string ToHex(float channel) => ((int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f)).ToString("X2", CultureInfo.InvariantCulture);
}
