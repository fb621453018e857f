using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Zolvi.Data;

/// <summary>
/// The shapes of every record the game reads or writes as JSON, made when it is compiled: the
/// published game is trimmed, so the serializer cannot look the records' fields up at run time.
/// A record read or written through <see cref="JsonUtility"/> or <see cref="ContentJson"/> is listed here.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(PlayerData))]
[JsonSerializable(typeof(Preferences))]
[JsonSerializable(typeof(AlbumData))]
[JsonSerializable(typeof(GameSettings))]
[JsonSerializable(typeof(MonetizationSettings))]
[JsonSerializable(typeof(RewardsLoader.ProductsFileData))]
[JsonSerializable(typeof(RewardsLoader.PoolsFileData))]
[JsonSerializable(typeof(PersonPool))]
[JsonSerializable(typeof(LevelListsData))]
internal sealed partial class GameJsonContext : JsonSerializerContext
{
#pragma warning disable CA2255 // The records must be known before the game's first read, tests included.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => JsonUtility.AddContext(Default);
}
