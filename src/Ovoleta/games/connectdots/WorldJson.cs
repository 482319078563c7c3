using System.Text.Json.Serialization;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>
/// The world records' JSON form, made when the program is compiled: the fully precompiled publish has
/// no reflection-based serializer. Public fields in their order, enums as numbers, as stored until now.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, MaxDepth = 8)]
[JsonSerializable(typeof(DataManager.WorldData))]
internal sealed partial class WorldJson : JsonSerializerContext;
