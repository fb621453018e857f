using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velto.Engine;

/// <summary>
/// Writes and reads a record's public fields by name: compact, in declaration order, enums as
/// numbers. Unknown keys are ignored and absent keys keep the record's defaults.
/// The records' shapes come from source-generated contexts that each assembly adds with
/// <see cref="AddContext"/>: the published game is trimmed, and reflection would find nothing there.
/// </summary>
public static class JsonUtility
{
    private static readonly ContextList contexts = new();

    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = contexts.WithAddedModifier(FieldsOnly),
    };

    public static JsonSerializerOptions Options => options;

    /// <summary>Makes the records a context was generated for readable and writable here.</summary>
    public static void AddContext(JsonSerializerContext context) => contexts.Add(context);

    public static string ToJson(object obj) => JsonSerializer.Serialize(obj, options.GetTypeInfo(obj.GetType()));

    /// <summary>Reads a record; throws <see cref="JsonException"/> when the text is not JSON or has wrong types.</summary>
    public static T FromJson<T>(string json) =>
        JsonSerializer.Deserialize(json, (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T))) ?? throw new JsonException("The JSON text holds null");

    public static object FromJson(string json, Type type) =>
        JsonSerializer.Deserialize(json, options.GetTypeInfo(type)) ?? throw new JsonException("The JSON text holds null");

    private static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            ICustomAttributeProvider? member = info.Properties[i].AttributeProvider;
            if (member is not FieldInfo) info.Properties.RemoveAt(i);
        }
    }

    // Asks each added context in turn; a type none of them knows fails with the serializer's own message.
    private sealed class ContextList : IJsonTypeInfoResolver
    {
        private volatile IJsonTypeInfoResolver[] list = [];
        private readonly Lock gate = new();

        public void Add(IJsonTypeInfoResolver resolver)
        {
            lock (gate)
            {
                if (Array.IndexOf(list, resolver) < 0) list = [.. list, resolver];
            }
        }

        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            foreach (IJsonTypeInfoResolver r in list)
                if (r.GetTypeInfo(type, options) is { } info) return info;
            return null;
        }
    }
}
