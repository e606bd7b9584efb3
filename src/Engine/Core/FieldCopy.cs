using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace ArenaBrawl.Engine;

/// <summary>
/// Copies every field a component type holds, its own and its bases' down to <see cref="Component"/>
/// (whose attachment and lifecycle flags belong to the scene), from one instance onto another: how a
/// reusable template's instance is put back as its build left it. The copy is a method made once per
/// type, so putting an instance back costs no allocation, and no field is forgotten because none is listed.
/// </summary>
internal static class FieldCopy
{
    private static readonly ConcurrentDictionary<Type, Action<object, object>> made = new();

    /// <summary>The copy for instances of <paramref name="type"/>: (from, onto).</summary>
    public static Action<object, object> For(Type type) => made.GetOrAdd(type, Make);

    /// <summary>Every field of <paramref name="type"/> the copy writes, bases' included.</summary>
    private static IEnumerable<FieldInfo> Fields(Type type)
    {
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
    }

    // Read-only fields too: what a component made once in its constructor is the same object after the
    // copy, and a field a life replaced gets the build's back.
    private static Action<object, object> Make(Type type)
    {
        var method = new DynamicMethod($"Copy{type.Name}", null, [typeof(object), typeof(object)], typeof(FieldCopy).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var from = il.DeclareLocal(type);
        var onto = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, from);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, onto);
        foreach (var f in Fields(type))
        {
            il.Emit(OpCodes.Ldloc, onto);
            il.Emit(OpCodes.Ldloc, from);
            il.Emit(OpCodes.Ldfld, f);
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }
}
