/*
 * Decides once per runtime type whether instances are shared or cloned, and repairs the references
 * of the clones. Of caches the plans for the whole process; ObjectGraphCopy calls ShallowCopy,
 * records the clone, and later calls Rewire, which replaces references by what graph.Map answers.
 * Rewire must run just once on a clone, since a second pass would take the copies for originals
 * and copy them again. FieldRewirer compiles the field code and calls back here to learn which
 * fields matter.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Larkmoor.Engine.Hosting;

/// <summary>How one type is copied: shared or copied, and which of its fields hold references.</summary>
internal sealed class CopyPlan
{
    private static readonly ConcurrentDictionary<Type, CopyPlan> plans = new();
    private static readonly ConcurrentDictionary<Type, bool> structsWithReferences = new();
    private static readonly Func<object, object> memberwiseClone = typeof(object)
        .GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Matched together with their sub-namespaces: "System.Net" takes in "System.Net.Http", but not
    /// a name that merely starts with the same letters.
    /// </summary>
    private static readonly string[] sharedNamespaces =
    [
        "System.Threading", "System.Net", "System.IO", "System.Reflection", "System.Globalization",
        "System.Text.Encoding", "Microsoft.Win32",
    ];

    private readonly Type type;
    private readonly Type? elementType;
    private readonly CopyPlan? elementPlan;
    /// <summary>
    /// Both delegates are compiled at first use; threads that race may each compile one, and either
    /// does the same work.
    /// </summary>
    private Action<object, ObjectGraphCopy>? rewire;
    private Action<Array, ObjectGraphCopy>? rewireElements;

    private CopyPlan(Type type)
    {
        this.type = type;
        if (type.IsArray)
        {
            elementType = type.GetElementType()!;
            HasReferences = HoldsReferences(elementType);
            if (elementType.IsValueType && HasReferences)
            {
                elementPlan = Of(elementType);
            }
        }
        else
        {
            HasReferences = InstanceFields(type).Any(f => HoldsReferences(f.FieldType));
        }
        // A class without instance fields has no state of its own to keep apart, so one instance
        // serves original and copy.
        IsShared = !type.IsArray && (IsSharedKind(type) || (!type.IsValueType && InstanceFields(type).Length == 0));
        RefuseIdentityKeyedTable(type);
    }

    public bool IsShared { get; }

    public bool HasReferences { get; }

    public static CopyPlan Of(Type type) => plans.GetOrAdd(type, static t => new CopyPlan(t));

    /// <summary>Whatever a field of this type holds is shared (a string, a type, data that never changes), so the copy needs no lookup.</summary>
    public static bool AlwaysShared(Type fieldType) =>
        fieldType == typeof(string) || fieldType == typeof(Type) || (fieldType.IsSealed && !fieldType.IsArray && Of(fieldType).IsShared);

    public object ShallowCopy(object original) => original is Array array ? array.Clone() : memberwiseClone(original);

    public void Rewire(object copy, ObjectGraphCopy graph)
    {
        if (copy is Array array)
        {
            RewireArray(array, graph);
            return;
        }
        RewireFields(copy, graph);
    }

    /// <summary>Rewires the fields of a class instance or of a boxed struct.</summary>
    private void RewireFields(object target, ObjectGraphCopy graph) => (rewire ??= FieldRewirer.For(type))(target, graph);

    private void RewireArray(Array array, ObjectGraphCopy graph)
    {
        if (array.Rank != 1)
        {
            RewireByIndex(array, graph);
            return;
        }
        if (!elementType!.IsValueType)
        {
            // A copy has its original's type, so the store skips the array's type check.
            var items = Unsafe.As<object?[]>(array);
            // Taking ref items[i] would throw for an array whose real type is not object[], so the
            // slots are reached by offset from the first.
            ref var first = ref MemoryMarshal.GetArrayDataReference(items);
            for (var i = 0; i < items.Length; i++)
            {
                ref var item = ref Unsafe.Add(ref first, i);
                item = graph.Map(item);
            }
            return;
        }
        (rewireElements ??= FieldRewirer.ForElements(elementType))(array, graph);
    }

    private void RewireByIndex(Array array, ObjectGraphCopy graph)
    {
        var index = new int[array.Rank];
        for (var flat = 0; flat < array.Length; flat++)
        {
            var rest = flat;
            for (var d = array.Rank - 1; d >= 0; d--)
            {
                // The last dimension runs fastest: in a 2 by 3 array, flat 4 gives 4 % 3 = 1, then
                // 1 % 2 = 1, so index [1, 1].
                var length = array.GetLength(d);
                index[d] = rest % length;
                rest /= length;
            }
            var value = array.GetValue(index);
            if (value is null)
            {
                continue;
            }
            if (elementType!.IsValueType)
            {
                // GetValue boxed a copy of the struct, so the rewired box must be stored back.
                elementPlan!.RewireFields(value, graph);
                array.SetValue(value, index);
            }
            else
            {
                array.SetValue(graph.Map(value), index);
            }
        }
    }

    private static bool IsSharedKind(Type type) =>
        type == typeof(string) || type.IsPrimitive || type.IsEnum || type.IsPointer
        || typeof(MemberInfo).IsAssignableFrom(type) || typeof(IImmutable).IsAssignableFrom(type)
        || (!type.IsValueType && HasFinalizer(type))
        || sharedNamespaces.Any(ns => type.Namespace is { } name && (name == ns || name.StartsWith(ns + ".", StringComparison.Ordinal)))
        || (type.IsValueType && !HoldsReferences(type));

    /// <summary>
    /// object declares Finalize itself, so only an override further down counts. A clone of such an
    /// object would run that finalizer again over the same field values.
    /// </summary>
    private static bool HasFinalizer(Type type) =>
        type.GetMethod("Finalize", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType is { } declaring
        && declaring != typeof(object);

    /// <summary>
    /// Primitives are answered before the field walk, because an int's own field is an int and the
    /// recursion would not end.
    /// </summary>
    internal static bool HoldsReferences(Type type) =>
        !type.IsValueType || (!type.IsPrimitive && !type.IsEnum && !type.IsPointer
            && structsWithReferences.GetOrAdd(type, static t => InstanceFields(t).Any(f => HoldsReferences(f.FieldType))));

    /// <summary>
    /// GetFields leaves out the private fields of base classes, so each level is asked for its own;
    /// a reference field missed here would leave the copy pointing at the original's object.
    /// </summary>
    internal static FieldInfo[] InstanceFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }
        return fields.ToArray();
    }

    /// <summary>
    /// A hash table keyed by object identity would look its copied keys up under the originals'
    /// hash codes, so such tables are refused rather than copied wrongly.
    /// </summary>
    private static void RefuseIdentityKeyedTable(Type type)
    {
        if (!type.IsGenericType)
        {
            return;
        }
        var definition = type.GetGenericTypeDefinition();
        if (definition != typeof(Dictionary<,>) && definition != typeof(HashSet<>))
        {
            return;
        }
        var key = type.GetGenericArguments()[0];
        // Strings and MemberInfo objects are shared with the copy, so their hash codes still
        // match.
        if (key.IsValueType || key == typeof(string) || typeof(MemberInfo).IsAssignableFrom(key))
        {
            return;
        }
        // Dictionary<object, int> is refused, as the hash code comes from object itself; a key
        // class with an override passes. An interface says nothing about how its implementers
        // hash, so it is refused too.
        var hash = key.GetMethod(nameof(GetHashCode), Type.EmptyTypes);
        if (key.IsInterface || hash is null || hash.DeclaringType == typeof(object))
        {
            throw new NotSupportedException($"A {type} keyed by object identity cannot be copied.");
        }
    }
}
