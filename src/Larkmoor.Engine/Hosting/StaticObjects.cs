using System.Reflection;

namespace Larkmoor.Engine.Hosting;

/// <summary>
/// The objects the game's static fields hold (cached lambdas, sentinels, shared tables). A copied
/// game shares them, as a game started afresh would, so comparisons by identity still hold.
/// </summary>
internal static class StaticObjects
{
    private static readonly Lazy<FieldInfo[]> fields = new(FindFields);

    /// <summary>The static objects and <paramref name="other"/>, compared by identity.</summary>
    public static HashSet<object> With(object other)
    {
        var shared = new HashSet<object>(ReferenceEqualityComparer.Instance) { other };
        foreach (var field in fields.Value)
        {
            if (field.GetValue(null) is { } value)
            {
                shared.Add(value);
            }
        }
        return shared;
    }

    private static FieldInfo[] FindFields() => AppDomain.CurrentDomain.GetAssemblies()
        .Where(a => a.GetName().Name?.StartsWith("Larkmoor", StringComparison.Ordinal) == true)
        .SelectMany(a => a.GetTypes())
        .Where(t => !t.ContainsGenericParameters)
        .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(f => !f.FieldType.IsValueType && !f.IsLiteral)
        .ToArray();
}
