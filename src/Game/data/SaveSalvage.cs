using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mahjong.Game.Data;

/// <summary>
/// Reads what can still be read from a save text that is valid JSON but not a valid record: list entries that
/// cannot be read become null (for the store to mend), and object members that cannot be read are left out,
/// so they keep the values the record's constructor gives.
/// </summary>
internal static class SaveSalvage
{
    /// <summary>Builds the record from the readable parts of text; false when no part of it is readable.</summary>
    public static bool TryRead<T>(string text, out T? record)
    {
        record = default;
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return false;
        }
        var kept = Keep(node, typeof(T));
        if (kept is null) return false;
        try
        {
            record = SaveJson.Deserialize<T>(kept.ToJsonString());
            return record is not null;
        }
        catch (SaveFormatException)
        {
            return false;
        }
    }

    private static JsonNode? Keep(JsonNode? node, Type type)
    {
        if (Reads(node, type)) return node?.DeepClone();
        if (node is JsonArray array && ElementType(type) is { } element)
        {
            var entries = new JsonArray();
            foreach (var entry in array) entries.Add(Keep(entry, element));
            return entries.Any(entry => entry is not null) ? entries : null;
        }
        if (node is JsonObject members && ElementType(type) is null)
        {
            var readable = new JsonObject();
            foreach (var (name, value) in members)
                if (Reads(new JsonObject { [name] = value?.DeepClone() }, type)) readable[name] = value?.DeepClone();
            return readable.Count > 0 ? readable : null;
        }
        return null;
    }

    private static Type? ElementType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    private static bool Reads(JsonNode? node, Type type)
    {
        try
        {
            SaveJson.DeserializeAs(node?.ToJsonString() ?? "null", type);
            return true;
        }
        catch (SaveFormatException)
        {
            return false;
        }
    }
}
