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
        T? value = TryRead<T>(path, out string? problem);
        if (problem is not null) Debug.LogError($"{shownName}: {problem}");
        return value;
    }

    /// <summary>The record in the file, or null with the reason in <paramref name="problem"/>; logs nothing.</summary>
    public static T? TryRead<T>(string path, out string? problem) where T : class
    {
        problem = null;
        try
        {
            T? value = JsonSerializer.Deserialize<T>(File.ReadAllText(path), options);
            if (value is null) problem = "the file holds null";
            return value;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            problem = "file is missing";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"file cannot be read: {e.Message}";
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        return null;
    }
}
