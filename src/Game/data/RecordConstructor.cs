using System.Reflection;

namespace Mahjong.Game.Data;

/// <summary>
/// How a save record is built before the members found in its text are set: the parameterless constructor
/// (of any visibility), else the one public constructor called with its default arguments.
/// </summary>
internal static class RecordConstructor
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Null when the type has no constructor that fits; the serializer then reports the type.</summary>
    public static Func<object>? For(Type type)
    {
        if (type.IsAbstract || type.IsInterface || type.ContainsGenericParameters) return null;
        if (type.IsValueType || type.GetConstructor(AnyInstance, Type.EmptyTypes) != null)
            return () => Activator.CreateInstance(type, nonPublic: true)!;

        var constructors = type.GetConstructors();
        if (constructors.Length != 1) return null;
        var constructor = constructors[0];
        var arguments = constructor.GetParameters().Select(DefaultArgument).ToArray();
        return () => constructor.Invoke(arguments);
    }

    private static object? DefaultArgument(ParameterInfo parameter)
    {
        var type = parameter.ParameterType;
        return parameter.HasDefaultValue && parameter.DefaultValue != null ? parameter.DefaultValue
            : type.IsValueType ? Activator.CreateInstance(type) : null;
    }
}
