/*
 * Swaps an AI behaviour for its name in JSON: reading looks the name up through AIBehaviours.Find,
 * writing stores the name alone.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using TowerSweep.Kit.AI;

namespace TowerSweep.Game.Session;

/// <summary>A skill entry names its state-machine behaviour by the kit's name for it ("ShootAndHide").</summary>
public sealed class BehaviourNameConverter : JsonConverter<AIBehaviour>
{
    public override AIBehaviour? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        var name = reader.GetString() ?? "";
        // An unknown name fails the read here, so a misspelt entry is not mistaken for a JSON
        // null.
        return AIBehaviours.Find(name) ?? throw new JsonException($"no AI behaviour named '{name}'");
    }

    /// <summary>
    /// Tuned values are not written: a copy from FloorDifficulty.Tune keeps its name, so it is
    /// stored like the untuned behaviour.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, AIBehaviour value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.name);
}
