using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Velto.Game.Tests.support;

/// <summary>Records the tests compare as JSON that the game itself never writes.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Question))]
[JsonSerializable(typeof(PlayerFeatures))]
internal sealed partial class TestJsonContext : JsonSerializerContext
{
#pragma warning disable CA2255 // Before any test runs.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => JsonUtility.AddContext(Default);
}
