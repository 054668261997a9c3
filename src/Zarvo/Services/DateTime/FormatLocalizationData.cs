using System.Text.Json.Serialization;

namespace Zarvo.Services.DateTimes;

/// <summary>The translation key of one unit's label.</summary>
public sealed class FormatLocalizationData
{
    [JsonConverter(typeof(JsonStringEnumConverter<FormatTime>))]
    public FormatTime Type;
    public string Key = string.Empty;

    public FormatLocalizationData()
    {
    }

    public FormatLocalizationData(FormatTime type, string key)
    {
        Type = type;
        Key = key;
    }
}
