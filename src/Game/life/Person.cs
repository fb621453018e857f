using System.Text.Json.Serialization;

/// <summary>One playable character of the roster: its identity, its models by age stage and its starting state.</summary>
public class Person
{
    public int personIndex;

    /// <summary>Name the roster shows for this character.</summary>
    public string displayName = "";

    // Models are filled in by the scene, never read from the roster file.
    [JsonIgnore] public Template? Baby;
    [JsonIgnore] public Template? Kid;
    [JsonIgnore] public Template? Teen;
    [JsonIgnore] public Template? Adult;
    [JsonIgnore] public Template? Old;

    public PlayerFeatures Features = new();
}
