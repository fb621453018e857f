using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Reads the authored JSON files: public fields by exact name, enumerations by member name.</summary>
public static class ContentJson
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The record in a text; a malformed text throws <see cref="JsonException"/>.</summary>
    public static T? Parse<T>(string text) where T : class => JsonSerializer.Deserialize<T>(text, options);

    /// <summary>The record in the file, or null when the file is missing or broken (the reason is logged).</summary>
    public static T? Load<T>(string path, string shownName) where T : class
    {
        try
        {
            string text = File.ReadAllText(path);
            T? value = JsonSerializer.Deserialize<T>(text, options);
            if (value is null) Debug.LogError($"{shownName}: the file holds null");
            return value;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            Debug.LogError($"{shownName}: file is missing");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{shownName}: file cannot be read: {e.Message}");
        }
        catch (JsonException e)
        {
            Debug.LogError($"{shownName}: {e.Message}");
        }
        return null;
    }
}
