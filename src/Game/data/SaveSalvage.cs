using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mahjong.Game.Data;

/// <summary>
/// Reads what can still be read from a save text that is valid JSON but not a valid record: list entries that
/// cannot be read become null (for the store to mend), and object members that cannot be read are left out,
/// so they keep the values the record's constructor gives. A text damaged in more than a few places is no save
/// the game wrote: it reads as unreadable without each of its entries being tried.
/// </summary>
internal static class SaveSalvage
{
    /// <summary>How many unreadable parts are tried one by one before the whole text is given up.</summary>
    private const int MaxUnreadableParts = 16;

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
        int unreadable = 0;
        JsonNode? kept;
        try
        {
            kept = Keep(node, typeof(T), ref unreadable);
        }
        catch (SaveFormatException)
        {
            return false;
        }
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

    /// <exception cref="SaveFormatException">More parts than <see cref="MaxUnreadableParts"/> are unreadable.</exception>
    private static JsonNode? Keep(JsonNode? node, Type type, ref int unreadable)
    {
        if (WrongKind(node, type)) return null;
        if (Reads(node, type, ref unreadable)) return node?.DeepClone();
        if (node is JsonArray array && ElementType(type) is { } element)
        {
            var entries = new JsonArray();
            foreach (var entry in array) entries.Add(Keep(entry, element, ref unreadable));
            return entries.Any(entry => entry is not null) ? entries : null;
        }
        if (node is JsonObject members && ElementType(type) is null)
        {
            var readable = new JsonObject();
            foreach (var (name, value) in members)
                if (Reads(new JsonObject { [name] = value?.DeepClone() }, type, ref unreadable)) readable[name] = value?.DeepClone();
            return readable.Count > 0 ? readable : null;
        }
        return null;
    }

    /// <summary>A value that cannot be a T by its kind alone (a number for a record or a list, a list for a
    /// record); value types are left to the serializer.</summary>
    private static bool WrongKind(JsonNode? node, Type type)
    {
        bool list = ElementType(type) is not null;
        bool record = !list && type.IsClass && type != typeof(string);
        return node switch
        {
            JsonValue => list || record,
            JsonArray => record || type == typeof(string),
            JsonObject => list || type == typeof(string),
            _ => false,
        };
    }

    private static Type? ElementType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    private static bool Reads(JsonNode? node, Type type, ref int unreadable)
    {
        try
        {
            SaveJson.DeserializeAs(node?.ToJsonString() ?? "null", type);
            return true;
        }
        catch (SaveFormatException)
        {
            if (++unreadable > MaxUnreadableParts) throw;
            return false;
        }
    }
}
