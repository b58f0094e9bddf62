/*
 * Walks the test assembly's types and reports each test class outside the "Game" collection for
 * which ClassWideStateReach finds a touch of class-wide state. The small classes at the end are
 * samples with known answers, which hold that analysis to account in both directions. They carry
 * no test methods, so the walk itself passes them by.
 */
using System.Reflection;
using Skyhub.Game;
using Skyhub.Game.Progression;
using Skyhub.Game.Settings;
using Skyhub.Game.State;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests.Game;

/// <summary>
/// The rule classes keep their state class-wide, so two tests that reach it at once would see each
/// other's game: every test class that reaches it runs in the one collection, one test at a time.
/// </summary>
public class GameCollectionTests
{
    private static readonly ClassWideStateReach Reach = new();

    [Fact]
    public void EveryTestClassThatReachesTheRulesClassWideStateRunsInTheGameCollection()
    {
        var strays = new List<string>();
        foreach (var type in typeof(GameCollectionTests).Assembly.GetTypes())
        {
            // Classes already in the collection are skipped, as they may reach the state freely.
            if (!IsTestClass(type) || CollectionOf(type) == "Game") continue;
            // Touch gives null when nothing is reached; otherwise its text goes into the failure
            // message.
            if (Reach.Touch(type) is { } touch) strays.Add(touch);
        }
        Assert.True(strays.Count == 0, "These test classes reach the rules' class-wide state outside [Collection(\"Game\")]:\n" + string.Join("\n", strays));
    }

    /// <summary>
    /// The true rows guard against a reach that is missed, the false rows against one reported
    /// where there is none.
    /// </summary>
    [Theory]
    [InlineData(typeof(WritesTheBalance), true)]
    [InlineData(typeof(ReadsTheTargetInALambda), true)]
    [InlineData(typeof(PlaysAGame), true)]
    [InlineData(typeof(WritesMoneyInANotation), false)]
    [InlineData(typeof(KeepsItsOwnSettings), false)]
    [InlineData(typeof(BuildsASceneOfItsOwn), false)]
    [InlineData(typeof(AddsARuleBehaviour), true)]
    public void TheAnalysisSeesTheStateThroughCallsAndLambdas(Type sample, bool touches) =>
        Assert.Equal(touches, Reach.Touch(sample) != null);

    /// <summary>
    /// Theories count too, since TheoryAttribute derives from FactAttribute. GetMethods also
    /// returns inherited public methods, so a class whose tests sit in a base class is included.
    /// </summary>
    private static bool IsTestClass(Type type) =>
        type.GetMethods().Any(m => m.GetCustomAttributes<FactAttribute>(inherit: true).Any());

    // The attribute keeps its name only as the argument it was made with.
    private static string? CollectionOf(Type type) =>
        type.GetCustomAttributesData().FirstOrDefault(a => a.AttributeType == typeof(CollectionAttribute))?.ConstructorArguments[0].Value as string;
}

file sealed class WritesTheBalance
{
    public static void Run() => MoneySystem.Money = 1f;
}

/// <summary>
/// The read is in the lambda's own compiled method, not in Run, so the analysis has to follow the
/// delegate.
/// </summary>
file sealed class ReadsTheTargetInALambda
{
    public static Func<float> Run() => () => GameProgress.TargetMoney;
}

/// <summary>
/// Nothing here names the state; it is reached only through the fixture.
/// </summary>
file sealed class PlaysAGame
{
    public static void Run() => new GameFixture().Frames(1);
}

/// <summary>
/// The notation is passed in as an argument, and the expected answer is no touch.
/// </summary>
file sealed class WritesMoneyInANotation
{
    public static string Run() => MoneyFormat.Text(1234f, Notation.Names);
}

file sealed class KeepsItsOwnSettings
{
    public static string? Run() => new SkyhubSettings().Set("notation", "full");
}

/// <summary>
/// A host and a scene alone must not count, as long as no rule class is put in the scene.
/// </summary>
file sealed class BuildsASceneOfItsOwn
{
    public static void Run()
    {
        var host = new GameHost(new MemoryPrefs(), 1);
        host.AddScene("empty", scene => scene.CreateObject("thing"));
        host.LoadSceneNow(0);
    }
}

/// <summary>
/// The rule class appears only as a type argument, and that must be enough to count.
/// </summary>
file sealed class AddsARuleBehaviour
{
    public static void Run(GameObject systems) => systems.AddComponent<GameProgress>();
}
