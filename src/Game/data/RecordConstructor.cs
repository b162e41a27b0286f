using System.Linq.Expressions;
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
        if (type.IsValueType) return Compile(Expression.New(type));

        var parameterless = type.GetConstructor(AnyInstance, Type.EmptyTypes);
        if (parameterless != null) return Compile(Expression.New(parameterless));

        var constructors = type.GetConstructors();
        if (constructors.Length != 1) return null;
        var constructor = constructors[0];
        return Compile(Expression.New(constructor, constructor.GetParameters().Select(DefaultArgument)));
    }

    // Compiled once per record type: lists of a thousand records are read at start-up.
    private static Func<object> Compile(NewExpression create) =>
        Expression.Lambda<Func<object>>(Expression.Convert(create, typeof(object))).Compile();

    private static Expression DefaultArgument(ParameterInfo parameter)
    {
        var type = parameter.ParameterType;
        return parameter.HasDefaultValue && parameter.DefaultValue != null
            ? Expression.Constant(parameter.DefaultValue, type)
            : Expression.Default(type);
    }
}
