using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Mahjong.Game.Data;

/// <summary>
/// Puts the members of a JSON contract in source declaration order, base class members first. The serializer
/// on its own lists properties before fields. Fields keep their metadata order, which is declaration order;
/// an auto-property sits where its compiler-made backing field sits among them. A property without a backing
/// field follows the property declared before it (or precedes the first auto-property; with no auto-property
/// it comes after the fields), since metadata does not record its place among fields.
/// </summary>
internal static class DeclarationOrder
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void Apply(JsonTypeInfo info)
    {
        if (info.Properties.Count < 2) return;
        var rank = RankOfMembers(info.Type);
        var ordered = info.Properties
            .Select((property, index) => (property, index))
            .OrderBy(p => p.property.AttributeProvider is MemberInfo member && rank.TryGetValue(Key(member), out var r)
                ? r
                : rank.Count + p.index)
            .Select(p => p.property)
            .ToList();
        info.Properties.Clear();
        foreach (var property in ordered) info.Properties.Add(property);
    }

    // Members are compared by metadata identity: reflection hands out distinct objects per reflected type.
    private static (Module, int) Key(MemberInfo member) => (member.Module, member.MetadataToken);

    private static Dictionary<(Module, int), int> RankOfMembers(Type type)
    {
        var rank = new Dictionary<(Module, int), int>();
        foreach (var declaring in BaseFirst(type))
            foreach (var member in MembersInOrder(declaring))
                rank.TryAdd(Key(member), rank.Count);
        return rank;
    }

    private static IEnumerable<Type> BaseFirst(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        return chain;
    }

    private static List<MemberInfo> MembersInOrder(Type type)
    {
        var fields = type.GetFields(Declared).OrderBy(f => f.MetadataToken);
        var properties = type.GetProperties(Declared).OrderBy(p => p.MetadataToken);

        // Each auto-property opens a group that takes in the computed properties declared after it.
        var groupAtField = new Dictionary<int, List<PropertyInfo>>();
        var leading = new List<PropertyInfo>();
        List<PropertyInfo>? group = null;
        foreach (var property in properties)
        {
            var backing = type.GetField($"<{property.Name}>k__BackingField", Declared);
            if (backing != null)
            {
                group = [property];
                groupAtField[backing.MetadataToken] = group;
            }
            else
            {
                (group ?? leading).Add(property);
            }
        }

        var ordered = new List<MemberInfo>();
        foreach (var field in fields)
        {
            if (!groupAtField.TryGetValue(field.MetadataToken, out var members))
            {
                ordered.Add(field);
                continue;
            }
            ordered.AddRange(leading);
            leading.Clear();
            ordered.AddRange(members);
        }
        ordered.AddRange(leading);
        return ordered;
    }
}
