using System.Collections.Concurrent;

namespace Piltor.Game.Core.Framework.Internal;

/// <summary>The model types that a saved file may name, each by its class name. No other type is ever made.</summary>
public static class TypeHelper
{
    static readonly Type[] gameTypes = [.. typeof(Model).Assembly.GetTypes()
        .Where(type => type is { IsPublic: true, IsAbstract: false } && type.IsSubclassOf(typeof(Model)))
        .Where(type => type.GetConstructor(Type.EmptyTypes) is not null)];

    static readonly ConcurrentDictionary<string, Type> byName = new(gameTypes.ToDictionary(type => type.Name));

    /// <summary>The game's own model types.</summary>
    public static IReadOnlyList<Type> ModelTypes => gameTypes;

    public static Type? GetGlobalType(string? typeName) => typeName is null ? null : byName.GetValueOrDefault(typeName);

    /// <summary>Lets a model type of another assembly be read, under its full name.</summary>
    internal static void Register<T>() where T : Model, new() => byName.TryAdd(typeof(T).FullName!, typeof(T));

    /// <summary>The name under which a manifest lists the type.</summary>
    public static string NameOf(Type type) => byName.GetValueOrDefault(type.Name) == type ? type.Name : type.FullName!;
}
