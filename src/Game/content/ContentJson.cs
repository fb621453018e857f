using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

/// <summary>Reads the authored JSON files: public fields by exact name, enumerations by member name.</summary>
internal static class ContentJson
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
        TypeInfoResolver = GameJsonContext.Default,
    };

    /// <summary>The record in a text; a malformed text throws <see cref="JsonException"/>.</summary>
    public static T? Parse<T>(string text) where T : class => JsonSerializer.Deserialize(text, TypeInfo<T>());

    private static JsonTypeInfo<T> TypeInfo<T>() => (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));

    /// <summary>The record in the file, or null when the file is missing or broken (the reason is logged).</summary>
    public static T? Load<T>(string path, string shownName) where T : class => Load<T>(path, shownName, out _);

    /// <summary>As <see cref="Load{T}(string, string)"/>; <paramref name="problem"/> says in a few words why nothing was read.</summary>
    public static T? Load<T>(string path, string shownName, out string problem) where T : class
    {
        T? value = TryRead<T>(path, out problem);
        if (value is null) Debug.LogError($"{shownName}: {problem}");
        return value;
    }

    /// <summary>The record in the file, or null with the reason in <paramref name="problem"/> (empty on success); logs nothing.</summary>
    public static T? TryRead<T>(string path, out string problem) where T : class
    {
        problem = "";
        try
        {
            string text = File.ReadAllText(path);
            if (string.IsNullOrWhiteSpace(text)) problem = "the file is empty";
            else
            {
                T? value = JsonSerializer.Deserialize(text, TypeInfo<T>());
                if (value is not null) return value;
                problem = "the file holds null";
            }
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            problem = "file is missing";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "file cannot be read: " + e.Message;
        }
        catch (JsonException e)
        {
            problem = JsonProblem.Describe(e);
        }
        return null;
    }
}
