/*
 * Builds a seeded random scene of boxes and balls, steps the physics once with every shape
 * switched on, then again for each pair alone, and compares the two sets of touching pairs. Each
 * object's logger writes index pairs into one shared set, so that set must be cleared before a
 * step whose result is read. Static shapes keep the place given at load, while the others are
 * placed anew for each of the two layouts.
 */
using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;

namespace Skyhub.Tests.Platform;

/// <summary>
/// The broad phase must find exactly the touching pairs that testing every pair would. The reference
/// here tests each pair alone: only its two shapes switched on for one step.
/// </summary>
public partial class PhysicsBroadPhaseTests
{
    private sealed partial class PairLog : Behaviour
    {
        public int Index;
        public HashSet<(int, int)> Seen = null!;

        /// <summary>
        /// Both objects of a pair may report it, so the smaller index goes first and the set keeps
        /// one entry: 7 told of 3 and 3 told of 7 both give (3, 7).
        /// </summary>
        protected override void OnContactStay(Collider other)
        {
            int j = other.GameObject.GetComponent<PairLog>()!.Index;
            Seen.Add((Math.Min(Index, j), Math.Max(Index, j)));
        }
    }

    /// <summary>
    /// 48 shapes make 48 * 47 / 2 = 1128 pairs, and each layout runs one physics step per pair, so
    /// raising this slows the test quadratically.
    /// </summary>
    private const int Count = 48;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void SweepFindsTheSamePairsAsTestingEachPairAlone(int seed)
    {
        var random = new System.Random(seed);
        var seen = new HashSet<(int, int)>();
        var shapes = new List<Collider>();
        var run = PlatformRig.Load(scene =>
        {
            for (int i = 0; i < Count; i++)
            {
                var o = scene.CreateObject("S" + i);
                // Gives layer 8, 9 or 10, so the ignored pair 8 and 9 set below occurs among the
                // shapes.
                o.Layer = 8 + random.Next(3);
                Collider c;
                if (i % 2 == 0)
                {
                    var box = o.AddComponent<BoxCollider>();
                    box.Size = new Vector3(Next(random, 0.5f, 4), Next(random, 0.5f, 3), Next(random, 0.5f, 6));
                    o.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(
                        Next(random, 0, 6.3f), Next(random, -0.4f, 0.4f), Next(random, -0.4f, 0.4f));
                    c = box;
                }
                else
                {
                    var ball = o.AddComponent<SphereCollider>();
                    ball.Radius = Next(random, 0.3f, 2);
                    c = ball;
                }
                c.Center = new Vector3(Next(random, -0.5f, 0.5f), 0, Next(random, -0.5f, 0.5f));
                o.Transform.LocalScale = new Vector3(Next(random, 0.5f, 2), Next(random, 0.5f, 2), Next(random, 0.5f, 2));
                // Every third shape is static: placed once here and never moved.
                c.IsStatic = i % 3 == 0;
                if (c.IsStatic) o.Transform.Position = RandomPlace(random);
                var log = o.AddComponent<PairLog>();
                log.Index = i;
                log.Seen = seen;
                shapes.Add(c);
            }
        });
        run.Host.Scene!.Physics.IgnoreLayerCollision(8, 9);

        // Two layouts, the second moved from the first, so the kept order is re-sorted.
        for (int layout = 0; layout < 2; layout++)
        {
            foreach (var c in shapes)
                if (!c.IsStatic) c.Transform.Position = RandomPlace(random);

            seen.Clear();
            run.PhysicsSteps(1);
            // Copied because the pair-by-pair loop clears and refills the shared set.
            var swept = new HashSet<(int, int)>(seen);

            var alone = new HashSet<(int, int)>();
            foreach (var c in shapes) c.Enabled = false;
            for (int i = 0; i < Count; i++)
            for (int j = i + 1; j < Count; j++)
            {
                shapes[i].Enabled = shapes[j].Enabled = true;
                seen.Clear();
                run.PhysicsSteps(1);
                alone.UnionWith(seen);
                shapes[i].Enabled = shapes[j].Enabled = false;
            }
            foreach (var c in shapes) c.Enabled = true;

            // Without this, two empty sets would compare equal and the test would prove nothing.
            Assert.True(swept.Count > 10, $"layout {layout} has only {swept.Count} touching pairs");
            // Sorted because a set promises no order, and the comparison goes element by element.
            Assert.Equal(alone.OrderBy(p => p), swept.OrderBy(p => p));
        }
    }

    private static Vector3 RandomPlace(System.Random random) =>
        new(Next(random, 0, 12), Next(random, 0, 3), Next(random, 0, 70));

    private static float Next(System.Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
