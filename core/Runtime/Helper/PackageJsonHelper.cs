using Newtonsoft.Json;

namespace Norvane.Runtime;

/// <summary>
/// Writes public fields and properties as compact JSON, and reads them by exact name or else in any letter case.
/// Safe on any thread.
/// </summary>
public class PackageJsonHelper : Utility.Json.IJsonHelper
{
    public virtual string ToJson(object? obj) => JsonConvert.SerializeObject(obj);

    public virtual T? ToObject<T>(string json) => (T?)Read(typeof(T), json);

    public virtual object? ToObject(TypeRecord objectType, string json) => Read(objectType, json);

    private static object? Read(TypeRecord objectType, string json)
    {
        // The library also answers null for a text that holds no value at all, which is not JSON.
        object? result = JsonConvert.DeserializeObject(json, objectType);
        return result is not null || HoldsValue(json) ? result : throw new JsonReaderException("The text holds no JSON value.");
    }

    private static bool HoldsValue(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json));
        while (reader.Read())
        {
            if (reader.TokenType is not (JsonToken.Comment or JsonToken.Undefined))
                return true;
        }

        return false;
    }
}
