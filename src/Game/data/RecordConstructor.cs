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
        if (type.IsAbstract || type.IsInterface) return null;
        if (type.IsValueType) return () => Activator.CreateInstance(type)!;

        var parameterless = type.GetConstructor(AnyInstance, Type.EmptyTypes);
        if (parameterless != null) return () => parameterless.Invoke(null);

        var constructors = type.GetConstructors();
        if (constructors.Length != 1) return null;
        var constructor = constructors[0];
        var parameters = constructor.GetParameters();
        return () => constructor.Invoke(parameters.Select(DefaultArgument).ToArray());
    }

    private static object? DefaultArgument(ParameterInfo parameter)
    {
        if (parameter.HasDefaultValue && parameter.DefaultValue != null) return parameter.DefaultValue;
        return parameter.ParameterType.IsValueType ? Activator.CreateInstance(parameter.ParameterType) : null;
    }
}
