using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Velto.Engine;

/// <summary>
/// Writes and reads a record's public fields by name: compact, in declaration order, enums as
/// numbers. Unknown keys are ignored and absent keys keep the record's defaults.
/// </summary>
public static class JsonUtility
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
    };

    public static JsonSerializerOptions Options => options;

    public static string ToJson(object obj) => JsonSerializer.Serialize(obj, obj.GetType(), options);

    /// <summary>Reads a record; throws <see cref="JsonException"/> when the text is not JSON or has wrong types.</summary>
    public static T FromJson<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, options) ?? throw new JsonException("The JSON text holds null");

    public static object FromJson(string json, Type type) =>
        JsonSerializer.Deserialize(json, type, options) ?? throw new JsonException("The JSON text holds null");

    private static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            ICustomAttributeProvider? member = info.Properties[i].AttributeProvider;
            if (member is not FieldInfo) info.Properties.RemoveAt(i);
        }
    }
}
