using System.Text.Json;
using System.Text.Json.Nodes;

namespace BriskoGames;

/// <summary>Settings of <see cref="GlobalTimer"/>, loaded by resource name; the defaults apply when no asset exists.</summary>
public class GlobalTimerSetting : ScriptableObject
{
    /// <summary>The resource name the timer loads its setting by ("GlobalTimerSetting").</summary>
    public const string ResourceName = "GlobalTimerSetting";

    /// <summary>The content file behind the resource, relative to the content folder.</summary>
    public const string ContentFile = "resources/GlobalTimerSetting.json";

    /// <summary>Seconds of accumulated frame time after which the time stamp is re-read from the system clock.</summary>
    public int RegulateRateIfDelta { get; set; } = 60;

    /// <summary>How the time stamp advances between re-reads; by frame time (<see cref="RefreshTimeMethod.UnityDeltaTime"/>) by default.</summary>
    public RefreshTimeMethod refreshTimeMethod { get; set; } = RefreshTimeMethod.UnityDeltaTime;

    /// <summary>
    /// Registers the "GlobalTimerSetting" resource from the content file, read now so that a malformed file stops
    /// start-up with a <see cref="ContentException"/> naming the file and the field. Without the file nothing is
    /// registered and the timer uses the defaults.
    /// </summary>
    public static void RegisterResource()
    {
        if (!ContentFiles.Exists(ContentFile)) return;
        var setting = FromJson(ContentFiles.ReadJson(ContentFile), ContentFile);
        Resources.Register(ResourceName, () => setting);
    }

    /// <summary>Builds a setting from a JSON object; absent fields keep their defaults.</summary>
    public static GlobalTimerSetting FromJson(JsonNode node, string file)
    {
        if (node is not JsonObject obj) throw new ContentException(file, "(root)", "must be an object");
        var setting = CreateInstance<GlobalTimerSetting>();
        setting.name = ResourceName;
        if (obj.TryGetPropertyValue(nameof(RegulateRateIfDelta), out var rate) && rate is not null)
        {
            if (rate is not JsonValue rv || rv.GetValueKind() != JsonValueKind.Number || !rv.TryGetValue<int>(out var seconds))
            {
                throw new ContentException(file, nameof(RegulateRateIfDelta), "must be a whole number of seconds");
            }
            if (seconds < 0) throw new ContentException(file, nameof(RegulateRateIfDelta), "must not be negative");
            setting.RegulateRateIfDelta = seconds;
        }
        if (obj.TryGetPropertyValue(nameof(refreshTimeMethod), out var method) && method is not null)
        {
            setting.refreshTimeMethod = ParseMethod(method, file);
        }
        return setting;
    }

    private static RefreshTimeMethod ParseMethod(JsonNode node, string file)
    {
        if (node is JsonValue v)
        {
            if (v.GetValueKind() == JsonValueKind.String
                && Enum.TryParse<RefreshTimeMethod>(v.GetValue<string>(), ignoreCase: true, out var named)
                && Enum.IsDefined(named)
                && !int.TryParse(v.GetValue<string>(), out _))
            {
                return named;
            }
            if (v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<int>(out var number) && Enum.IsDefined((RefreshTimeMethod)number))
            {
                return (RefreshTimeMethod)number;
            }
        }
        throw new ContentException(file, nameof(refreshTimeMethod), "must be \"SystemDateTime\" or \"UnityDeltaTime\" (or 0 / 1)");
    }
}
