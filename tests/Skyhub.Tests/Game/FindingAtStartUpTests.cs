using System.Reflection;
using Skyhub.Game.State;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Routines;

namespace Skyhub.Tests.Game;

/// <summary>
/// The rule classes find each other once, in their creation or start-up step; a search of the scene in a
/// frame tick, a notice or a routine would run again and again. Read from the compiled code, lambdas and
/// routines included.
/// </summary>
public sealed class FindingAtStartUpTests
{
    private static readonly string[] StartUpSteps = ["Awake", "Start"];

    [Fact]
    public void RuleClassesSearchTheSceneOnlyInTheirCreationAndStartUpSteps()
    {
        var strays = new List<string>();
        foreach (var type in typeof(MoneySystem).Assembly.GetTypes())
        {
            if (!typeof(Behaviour).IsAssignableFrom(type)) continue;
            foreach (var (method, where) in Methods(type))
                if (!StartUpSteps.Contains(where) && IlOperands.Calls(method).FirstOrDefault(IsSearch) is { } search)
                    strays.Add($"{type.Name}.{method.Name} calls {search.DeclaringType!.Name}.{search.Name}");
        }
        Assert.True(strays.Count == 0, "These search the scene after start-up:\n" + string.Join("\n", strays));
    }

    [Fact]
    public void TheReadingSeesASearchInALambdaAndInARoutine()
    {
        var seen = Methods(typeof(SearchesLateSample)).Where(m => IlOperands.Calls(m.Method).Any(IsSearch)).Select(m => m.Where).ToList();
        Assert.Equal(3, seen.Count);
        Assert.Contains("Late", seen);
        Assert.Contains(seen, w => w.StartsWith("<Start>"));
        Assert.Contains(seen, w => w.StartsWith("<Routine>"));
    }

    private static bool IsSearch(MethodBase m) =>
        m.Name is "FindObjectOfType" or "FindObjectsOfType" && m.DeclaringType is { } t && (t == typeof(Behaviour) || t == typeof(Skyhub.Platform.Objects.Scene));

    /// <summary>
    /// The type's methods, each with its name as written or, for a lambda or a routine, the name the compiler
    /// gave it ("&lt;Start&gt;b__3_0"): one made in a start-up step still runs later, so it is never one.
    /// </summary>
    private static IEnumerable<(MethodBase Method, string Where)> Methods(Type type)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var m in type.GetMethods(all)) yield return (m, m.Name);
        foreach (var nested in type.GetNestedTypes(BindingFlags.NonPublic))
            foreach (var m in nested.GetMethods(all))
                yield return (m, nested.Name.StartsWith('<') && !nested.Name.StartsWith("<>c") ? nested.Name : m.Name);
    }
}

/// <summary>Searches the scene in a lambda made at start-up, in a method and in a routine.</summary>
public sealed partial class SearchesLateSample : Behaviour
{
    private Func<MoneySystem?> late = null!;

    protected override void Start() => late = () => FindObjectOfType<MoneySystem>();

    protected override void Update() => late();

    private void Late() => FindObjectOfType<MoneySystem>();

    private System.Collections.IEnumerator Routine()
    {
        yield return null;
        FindObjectOfType<MoneySystem>();
    }
}
