using System.Reflection;
using System.Runtime.CompilerServices;
using ArenaBrawl.Engine;
using ArenaBrawl.Game;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Compiles the game's drawing code on the thread pool while the window opens, so the first frame does
/// not wait for the JIT: every visual's own methods and the art's helpers (types named "...Art" or
/// "...Drawer").
/// </summary>
internal static class DrawCodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void Start() => _ = Task.Run(Warm);

    private static void Warm()
    {
        foreach (var type in typeof(GameScene).Assembly.GetTypes())
            if (IsDrawing(type)) Prepare(type);
        Prepare(typeof(RaylibSurface));
        Prepare(typeof(Renderer));
    }

    private static bool IsDrawing(Type type) =>
        !type.ContainsGenericParameters
        && (typeof(Visual).IsAssignableFrom(type) || type.Name.EndsWith("Art", StringComparison.Ordinal) || type.Name.EndsWith("Drawer", StringComparison.Ordinal));

    private static void Prepare(Type type)
    {
        foreach (var method in type.GetMethods(Declared)) Prepare(method);
        foreach (var constructor in type.GetConstructors(Declared)) Prepare(constructor);
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            // A method the runtime will not compile ahead is compiled when first called, as usual.
        }
    }
}
