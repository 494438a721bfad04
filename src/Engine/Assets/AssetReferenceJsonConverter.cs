/*
 * Round-trips an AssetReference as a plain string, chosen by that type's attribute rather than
 * registered in Json's options.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace TowerSweep.Engine.Assets;

/// <summary>An asset reference is written in JSON as its address.</summary>
public sealed class AssetReferenceJsonConverter : JsonConverter<AssetReference>
{
    /// <summary>
    /// A number or object here makes GetString throw, which Json.TryDeserialize returns as an
    /// error.
    /// </summary>
    public override AssetReference? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null ? null : new AssetReference(reader.GetString() ?? "");

    public override void Write(Utf8JsonWriter writer, AssetReference value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Address);
}
