/*
 * Resolves a method name on a type by reflection and keeps the answer, misses included, so a
 * repeated lookup skips the reflection.
 */
using System.Reflection;

namespace Propwash.Platform;

/// <summary>Finds the parameterless methods that delayed calls and animation events name, once per type and name.</summary>
internal sealed class ScriptMethods
{
    private readonly Dictionary<(Type, string), MethodInfo?> methods = new();

    public MethodInfo? Find(Type type, string name)
    {
        if (methods.TryGetValue((type, name), out var found))
        {
            return found;
        }
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Base types are searched one by one because reflection hides their private methods from a
        // derived type; the most derived match wins.
        for (var t = type; t is not null && found is null; t = t.BaseType)
        {
            var method = t.GetMethod(name, flags, Type.EmptyTypes);
            if (method is not null && method.ReturnType == typeof(void))
            {
                found = method;
            }
        }
        methods.Add((type, name), found);
        return found;
    }
}
