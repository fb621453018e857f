/*
 * Feeds broken JSON to ContentJson.TryRead and checks how the reported problem starts and which
 * words it leaves out. Rows from Broken flow into the single theory, where kind picks the target
 * type and text becomes a temporary file. The out problem string is what the assertions examine;
 * the returned value is discarded.
 */
namespace Velto.Game.Tests.content;

/// <summary>A broken authored JSON file is told by line and field, in an author's words.</summary>
public class JsonProblemTests
{
    public static TheoryData<string, string, string> Broken => new()
    {
        { "levels", "{\n  \"levelLists\": {\"name\": \"x\"}\n}", "line 2, levelLists: the value is not a list" },
        { "levels", "{\"levelLists\": [{\"name\": 5}]}", "line 1, levelLists[0].name: the value is not a text" },
        { "people", "{\"People\": [\n{\"personIndex\": \"two\"}]}", "line 2, People[0].personIndex: the value is not a whole number in range" },
        { "people", "{\"People\": [{\"Features\": {\"gender\": \"Robot\"}}]}", "line 1, People[0].Features.gender: the value is not one this field takes" },
        { "levels", "{\"levelLists\": [}", "line 1, levelLists[0]: '}' is an invalid start of a value" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_value_of_the_wrong_kind_names_its_line_and_field_and_no_type_of_the_code(string kind, string text, string said)
    {
        using var folder = new Velto.Game.Tests.support.TempFolder();
        string path = folder.File("file.json");
        File.WriteAllText(path, text);
        string problem;
        if (kind == "levels") _ = ContentJson.TryRead<LevelListsData>(path, out problem);
        else _ = ContentJson.TryRead<PersonPool>(path, out problem);

        Assert.StartsWith(said, problem, StringComparison.Ordinal);
        // A .NET type name would show up as "System." or as the generic suffix "`1", and
        // System.Text.Json adds "Path:" to its own messages, so these three checks catch a raw
        // exception text passed through.
        Assert.DoesNotContain("System.", problem, StringComparison.Ordinal);
        Assert.DoesNotContain("`1", problem, StringComparison.Ordinal);
        Assert.DoesNotContain("Path:", problem, StringComparison.Ordinal);
    }
}
