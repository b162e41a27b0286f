using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Mahjong.Game.Data;

/// <summary>
/// The JSON form of save records: public fields and properties under their declared names, in declaration
/// order, compact. Reading builds the record through its constructor first, so members missing from the text
/// keep the constructor's values; unknown names are ignored and lists in the text replace constructed ones.
/// </summary>
public static class SaveJson
{
    private static readonly JsonSerializerOptions Options = CreateOptions();

    /// <exception cref="SaveFormatException">The value cannot be written as JSON (a cycle, a NaN...).</exception>
    public static string Serialize<T>(T value)
    {
        try
        {
            return JsonSerializer.Serialize(value, Options);
        }
        catch (Exception e)
        {
            throw new SaveFormatException($"Cannot write {typeof(T).Name} as JSON: {e.Message}", e);
        }
    }

    /// <summary>The record read from text; the empty value of T (null, or 0) for an empty text.</summary>
    /// <exception cref="SaveFormatException">The text is not a JSON text of T.</exception>
    public static T? Deserialize<T>(string text)
    {
        if (string.IsNullOrEmpty(text)) return default;
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (Exception e)
        {
            throw new SaveFormatException($"Cannot read {typeof(T).Name} from JSON: {e.Message}", e);
        }
    }

    /// <summary>Reads text as a value of the given type, for callers that only know it at run time.</summary>
    /// <exception cref="SaveFormatException">The text is not a JSON text of that type.</exception>
    public static object? DeserializeAs(string text, Type type)
    {
        try
        {
            return JsonSerializer.Deserialize(text, type, Options);
        }
        catch (Exception e)
        {
            throw new SaveFormatException($"Cannot read {type.Name} from JSON: {e.Message}", e);
        }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ApplyRecordRules } },
        };
        options.MakeReadOnly();
        return options;
    }

    private static void ApplyRecordRules(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        info.CreateObject ??= RecordConstructor.For(info.Type);
        DeclarationOrder.Apply(info);
    }
}
