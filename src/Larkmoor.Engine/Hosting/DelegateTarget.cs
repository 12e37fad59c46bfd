using System.Reflection;
using System.Reflection.Emit;

namespace Larkmoor.Engine.Hosting;

/// <summary>
/// A delegate like a given one but bound to another target of the same type: a clone with its
/// target replaced, which costs a fraction of making the delegate anew by reflection.
/// </summary>
internal static class DelegateTarget
{
    private static readonly Action<Delegate, object>? setTarget = MakeSetter();

    public static Delegate Rebind(Delegate handler, object target)
    {
        if (setTarget is null)
        {
            return Delegate.CreateDelegate(handler.GetType(), target, handler.Method);
        }
        var copy = (Delegate)handler.Clone();
        setTarget(copy, target);
        return copy;
    }

    private static Action<Delegate, object>? MakeSetter()
    {
        var field = typeof(Delegate).GetField("_target", BindingFlags.Instance | BindingFlags.NonPublic);
        if (field is null || field.FieldType != typeof(object))
        {
            return null;
        }
        var method = new DynamicMethod("SetDelegateTarget", null, [typeof(Delegate), typeof(object)], typeof(DelegateTarget).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Stfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Delegate, object>>();
    }
}
