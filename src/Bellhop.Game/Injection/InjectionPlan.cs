using System.Reflection;
using System.Reflection.Emit;

namespace Injection;

/// <summary>
/// Which fields of one class take which binding, worked out once for the class: for each injected field its declared
/// type and a setter made for that field, so that injecting an object costs look-ups and plain stores, no reflection.
/// </summary>
internal sealed class InjectionPlan
{
    private readonly Type _type;
    private readonly Step[] _steps;

    private InjectionPlan(Type type, Step[] steps)
    {
        _type = type;
        _steps = steps;
    }

    /// <summary>Fills the fields in the order they were collected; a missing binding stops there, later fields untouched.</summary>
    public void Apply(object value, Context context)
    {
        foreach (var step in _steps)
        {
            if (!context.TryGet(step.Binding, out var obj))
                throw new KeyNotFoundException(
                    $"Cannot inject {_type.FullName}.{step.FieldName}: nothing is installed under {step.Binding.FullName}.");
            step.Set(value, obj);
        }
    }

    // Non-public instance fields of the class itself plus the non-private ones inherited from its bases; this is
    // exactly what reflection yields for these flags (private fields of base classes are left out).
    public static InjectionPlan For(Type type)
    {
        var fields = Array.FindAll(
            type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic),
            static field => field.IsDefined(typeof(Inject), inherit: false));
        return new InjectionPlan(type, Array.ConvertAll(fields, static field => new Step(field.FieldType, field.Name, MakeSetter(field))));
    }

    // (target, value) => ((Declaring)target).field = (FieldType)value, emitted once per field. The casts keep a
    // wrong object from being stored, as the reflective setter would.
    private static Action<object, object> MakeSetter(FieldInfo field)
    {
        var declaring = field.DeclaringType!;
        var method = new DynamicMethod(
            "Inject_" + declaring.Name + "_" + field.Name, null, [typeof(object), typeof(object)], declaring.Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(declaring.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, declaring);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(field.FieldType.IsValueType ? OpCodes.Unbox_Any : OpCodes.Castclass, field.FieldType);
        il.Emit(OpCodes.Stfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }

    private readonly record struct Step(Type Binding, string FieldName, Action<object, object> Set);
}
