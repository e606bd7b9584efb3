using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Tests.Game.Determinism;

/// <summary>
/// The rules compute the same run in every process, on every system and runtime: a recorded run is
/// verified by playing it again. The rules' path is the code of the two rule assemblies, the engine and
/// the game, except the art: what only draws or makes sound. Drawing may use the runtime's sine and the
/// vector helpers freely, because nothing it computes is read back by the rules; everything else in
/// these assemblies is the rules' path and may not read the clock, draw unseeded random numbers, take a
/// hash that changes per process or call a floating-point function whose last bit may differ between
/// processors and runtimes (the rules have <see cref="GameMath"/> for those).
/// </summary>
/// <remarks>
/// A Dictionary or HashSet keyed by strings is not forbidden: the runtime enumerates both in the order
/// entries were added (a removed entry's slot is reused by the next one added), whatever the hash codes,
/// so their order is the same in every process. The collections that enumerate in hash order are.
/// </remarks>
public class RuleApiTests
{
    /// <summary>The rule assemblies, by name: the build id of a run file is a hash of exactly these.</summary>
    public static readonly string[] RuleAssemblies = ["ArenaBrawl.Engine.dll", "ArenaBrawl.Game.dll"];

    // Math functions that are exact (correctly rounded or plain bit work) on every platform.
    private static readonly HashSet<string> ExactMath =
        ["Abs", "Min", "Max", "Clamp", "Sqrt", "Floor", "Ceiling", "Round", "Truncate", "Sign", "BitIncrement", "BitDecrement", "CopySign", "DivRem"];

    // The vector types' own operators (element by element) are exact; their lengths, products, blends and
    // turns may fuse a multiply and an add or sum lanes in another order on another processor.
    private static readonly HashSet<string> VectorFunctions =
        ["Length", "LengthSquared", "Distance", "DistanceSquared", "Normalize", "Dot", "Cross", "Lerp", "Transform", "TransformNormal",
         "Reflect", "FusedMultiplyAdd", "MultiplyAddEstimate", "SquareRoot", "Sum"];

    private static readonly HashSet<string> FloatFunctions =
        ["Sin", "Cos", "Tan", "Asin", "Acos", "Atan", "Atan2", "Sinh", "Cosh", "Tanh", "Asinh", "Acosh", "Atanh", "SinCos", "SinPi",
         "CosPi", "TanPi", "SinCosPi", "AsinPi", "AcosPi", "AtanPi", "Atan2Pi", "Exp", "Exp2", "Exp10", "ExpM1", "Exp2M1", "Exp10M1",
         "Log", "Log2", "Log10", "LogP1", "Log2P1", "Log10P1", "Pow", "Cbrt", "Hypot", "RootN", "FusedMultiplyAdd", "MultiplyAddEstimate",
         "ReciprocalEstimate", "ReciprocalSqrtEstimate", "Lerp", "IEEERemainder"];

    private static readonly HashSet<string> ClockMembers = ["get_Now", "get_UtcNow", "get_Today"];

    /// <summary>Why a call may not be on the rules' path, or null when it may.</summary>
    public static string? Forbidden(string type, string member) => type switch
    {
        "System.Math" or "System.MathF" when !ExactMath.Contains(member) => "a floating-point function that can differ between systems",
        "System.Single" or "System.Double" or "System.Half" when FloatFunctions.Contains(member) => "a floating-point function that can differ between systems",
        "System.Numerics.Vector2" or "System.Numerics.Vector3" or "System.Numerics.Vector4" or "System.Numerics.Vector"
            or "System.Runtime.Intrinsics.Vector64" or "System.Runtime.Intrinsics.Vector128" or "System.Runtime.Intrinsics.Vector256"
            when VectorFunctions.Contains(member) => "a vector function that may fuse or reorder its arithmetic",
        "System.Numerics.Matrix3x2" or "System.Numerics.Matrix4x4" or "System.Numerics.Quaternion" or "System.Numerics.Plane"
            => "a matrix or rotation built with the runtime's sine",
        "System.DateTime" or "System.DateTimeOffset" when ClockMembers.Contains(member) => "the wall clock",
        "System.Environment" when member is "get_TickCount" or "get_TickCount64" => "the wall clock",
        "System.Diagnostics.Stopwatch" or "System.TimeProvider" or "System.Threading.Timer" => "the wall clock",
        "System.Random" or "System.Security.Cryptography.RandomNumberGenerator" => "random numbers outside the scene's seeded source",
        "System.Guid" when member == "NewGuid" => "random numbers outside the scene's seeded source",
        "System.String" or "System.Object" when member == "GetHashCode" => "a hash that changes from process to process",
        "System.HashCode" => "a hash that changes from process to process",
        // Looking up in them is fine; walking them goes in hash order.
        "System.Collections.Hashtable" or "System.Collections.Concurrent.ConcurrentDictionary`2" or "System.Collections.Concurrent.ConcurrentBag`1"
            or "System.Collections.Immutable.ImmutableHashSet`1" or "System.Collections.Immutable.ImmutableDictionary`2"
            when member is "GetEnumerator" or "get_Keys" or "get_Values" or "ToArray" or "CopyTo" => "a collection that enumerates in hash order",
        "System.Threading.Tasks.Parallel" or "System.Threading.ThreadPool" => "work on other threads, finishing in any order",
        _ => null,
    };

    /// <summary>
    /// The art: what only draws or makes sound. Each entry says why nothing the rules read depends on it.
    /// </summary>
    private static bool IsArt(string ns, string type, IReadOnlyDictionary<string, string?> bases) =>
        // Drawn by the renderer after the frame's step; a visual's own state only shapes the picture.
        DerivesFrom(ns.Length == 0 ? type : ns + "." + type, "ArenaBrawl.Engine.Visual", bases)
        // The fighters' figures and the sound bank: poses turned into shapes, notes into samples.
        || ns is "ArenaBrawl.Game.Common.Fighter" or "ArenaBrawl.Game.Common.Sound"
        // The soundtrack and the mixer: notes into samples and samples into the sound card, read by no rule.
        || ns is "ArenaBrawl.Game.Music"
        || ns == "ArenaBrawl.Engine" && type is "Mixer" or "SoftLimiter" or "MusicDecks" or "MusicTrack" or "EffectVoices"
        // The picture sheet of every fighter's states, drawn for the designer and then the program ends.
        || type.StartsWith("GallerySheet", StringComparison.Ordinal)
        // The game's drawing helpers are named for it (EnemyArt draws with WindUpArt; IconArt draws the
        // shop's pictures) and the hero's look is the colours and outline they draw with.
        || type.EndsWith("Art", StringComparison.Ordinal) || type == "HeroLook";

    private static bool DerivesFrom(string type, string baseType, IReadOnlyDictionary<string, string?> bases)
    {
        for (string? t = type; t != null; t = bases.GetValueOrDefault(t))
            if (t == baseType) return true;
        return false;
    }

    public static IEnumerable<string> Violations(string assemblyFile, IReadOnlyDictionary<string, string?> bases)
    {
        foreach (var call in RuleCalls.In(assemblyFile))
        {
            if (IsArt(call.CallerNamespace, call.Caller, bases)) continue;
            if (Forbidden(call.Type, call.Member) is { } why) yield return $"{call} ({why})";
        }
    }

    private static IReadOnlyDictionary<string, string?> AllBases()
    {
        var bases = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var file in RuleFiles())
            foreach (var (type, baseType) in RuleCalls.BaseTypes(file)) bases[type] = baseType;
        return bases;
    }

    public static IEnumerable<string> RuleFiles() =>
        RuleAssemblies.Select(name => Path.Combine(Path.GetDirectoryName(typeof(Main).Assembly.Location)!, name));

    [Fact]
    public void The_rules_call_nothing_that_can_differ_between_processes_or_systems()
    {
        Assert.Equal(RuleAssemblies.Order(), new[] { typeof(Scene).Assembly, typeof(Main).Assembly }.Select(a => Path.GetFileName(a.Location)).Order());
        var bases = AllBases();
        var found = RuleFiles().SelectMany(file => Violations(file, bases)).Distinct().ToList();
        Assert.True(found.Count == 0, "The rules' path calls:\n" + string.Join("\n", found));
    }

    [Theory]
    [InlineData("System.MathF", "Sin")]
    [InlineData("System.DateTime", "get_Now")]
    [InlineData("System.DateTime", "get_UtcNow")]
    [InlineData("System.Environment", "get_TickCount64")]
    [InlineData("System.Diagnostics.Stopwatch", "GetTimestamp")]
    [InlineData("System.Random", ".ctor")]
    [InlineData("System.Guid", "NewGuid")]
    // A string's own GetHashCode compiles to a call of the one it overrides.
    [InlineData("System.Object", "GetHashCode")]
    [InlineData("System.Numerics.Vector2", "Lerp")]
    [InlineData("System.MathF", "Exp")]
    [InlineData("System.Math", "Pow")]
    public void A_forbidden_call_planted_in_a_rule_is_found(string type, string member)
    {
        var bases = RuleCalls.BaseTypes(typeof(PlantedRule).Assembly.Location).ToDictionary();
        foreach (var (t, b) in AllBases()) bases.TryAdd(t, b);
        var found = Violations(typeof(PlantedRule).Assembly.Location, bases).Where(v => v.StartsWith("Planted", StringComparison.Ordinal)).ToList();
        Assert.Contains(found, v => v.StartsWith($"{nameof(PlantedRule)} calls {type}.{member} ", StringComparison.Ordinal));
        Assert.DoesNotContain(found, v => v.StartsWith(nameof(PlantedArt), StringComparison.Ordinal));
    }
}
