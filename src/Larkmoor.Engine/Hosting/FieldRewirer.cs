using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Plan = Larkmoor.Engine.Hosting.CopyPlan;

namespace Larkmoor.Engine.Hosting;

/// <summary>
/// Compiled code that points every reference field of a fresh shallow copy at the copy of what it
/// referenced, including references inside struct fields. Reflection per field would cost a copy
/// of a whole game ten times as much.
/// </summary>
internal static class FieldRewirer
{
    private delegate void RefRewire<T>(ref T value, ObjectGraphCopy graph);

    private static readonly MethodInfo map = typeof(ObjectGraphCopy).GetMethod(nameof(ObjectGraphCopy.Map), BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>For a class instance, or a boxed struct.</summary>
    public static Action<object, ObjectGraphCopy> For(Type type)
    {
        if (type.IsValueType)
        {
            var boxed = typeof(FieldRewirer).GetMethod(nameof(Boxed), BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(type);
            return (Action<object, ObjectGraphCopy>)boxed.Invoke(null, [ForStruct(type)])!;
        }
        var method = new DynamicMethod("Rewire" + type.Name, null, [typeof(object), typeof(ObjectGraphCopy)], typeof(FieldRewirer).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var self = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, self);
        EmitFields(il, () => il.Emit(OpCodes.Ldloc, self), type);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, ObjectGraphCopy>>();
    }

    /// <summary>For every element of a one-dimensional array of structs that hold references.</summary>
    public static Action<Array, ObjectGraphCopy> ForElements(Type elementType)
    {
        var elements = typeof(FieldRewirer).GetMethod(nameof(Elements), BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(elementType);
        return (Action<Array, ObjectGraphCopy>)elements.Invoke(null, [ForStruct(elementType)])!;
    }

    private static Action<object, ObjectGraphCopy> Boxed<T>(RefRewire<T> rewire) where T : struct =>
        (box, graph) => rewire(ref Unsafe.Unbox<T>(box), graph);

    private static Action<Array, ObjectGraphCopy> Elements<T>(RefRewire<T> rewire) => (array, graph) =>
    {
        var items = (T[])array;
        for (var i = 0; i < items.Length; i++)
        {
            rewire(ref items[i], graph);
        }
    };

    private static Delegate ForStruct(Type type)
    {
        var method = new DynamicMethod("Rewire" + type.Name, null, [type.MakeByRefType(), typeof(ObjectGraphCopy)], typeof(FieldRewirer).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        EmitFields(il, () => il.Emit(OpCodes.Ldarg_0), type);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate(typeof(RefRewire<>).MakeGenericType(type));
    }

    /// <summary>For each reference field: owner.f = (F)graph.Map(owner.f); struct fields are walked by address.</summary>
    private static void EmitFields(ILGenerator il, Action loadOwner, Type type)
    {
        foreach (var field in Plan.InstanceFields(type))
        {
            if (!Plan.HoldsReferences(field.FieldType) || Plan.AlwaysShared(field.FieldType))
            {
                continue;
            }
            if (field.FieldType.IsValueType)
            {
                EmitFields(il, () =>
                {
                    loadOwner();
                    il.Emit(OpCodes.Ldflda, field);
                }, field.FieldType);
                continue;
            }
            loadOwner();
            il.Emit(OpCodes.Ldarg_1);
            loadOwner();
            il.Emit(OpCodes.Ldfld, field);
            // The copy has the original's type, so no cast is needed before the store.
            il.Emit(OpCodes.Call, map);
            il.Emit(OpCodes.Stfld, field);
        }
    }
}
