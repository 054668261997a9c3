/*
 * Runs random steps of finds and removals through an OverlapTable and through a plain dictionary,
 * and compares the two logs of enters, stays and exits. In each step the finds come first, then
 * the pairs not seen in that step end, then perhaps those of one removed collider. The order of
 * lines must match as well as their content.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using CsCheck;
using Engine.Physics;
using Jitter2.Collision.Shapes;

namespace Engine.Tests.Physics;

public class OverlapTableTests
{
    /// <summary>
    /// The generated numbers index the shapes. A removal below 0 means none, 0 to 7 takes an other,
    /// and 8 to 11 a trigger, so 9 is trigger 1.
    /// </summary>
    private const int Triggers = 4;
    private const int Others = 8;

    /// <summary>One step: for each trigger, the others its search finds, in the order found; then, now and then, one collider taken out.</summary>
    private static readonly Gen<(int[][] Found, int Removed)> Step =
        Gen.Select(Gen.Int[0, Others - 1].Array[0, 6].Array[Triggers], Gen.Int[-Others, Others + Triggers - 1]);

    [Fact]
    public void Pairs_enter_stay_and_end_in_the_order_a_dictionary_of_them_gives()
    {
        Step.Array[1, 30].Sample(steps =>
        {
            var triggers = Enumerable.Range(0, Triggers).Select(_ => Shape()).ToArray();
            var others = Enumerable.Range(0, Others).Select(_ => Shape()).ToArray();
            var table = new OverlapTable();
            var model = new Dictionary<(int, int), OverlapPair>();
            for (var step = 1L; step <= steps.Length; step++)
            {
                var (found, removed) = steps[step - 1];
                var said = new List<string>();
                var expected = new List<string>();
                // One trigger's list may name the same other twice; the second find in the step
                // then counts as a stay.
                for (var t = 0; t < Triggers; t++)
                    foreach (var o in found[t])
                    {
                        ref var pair = ref table.Find(triggers[t], others[o], out var existed);
                        // Find returns a reference into the table, so this marks the stored pair
                        // itself; without the mark EndUnseen would end it below.
                        pair.Seen = step;
                        said.Add($"{(existed ? "stay" : "enter")} {t}-{o}");
                        ref var kept = ref CollectionsMarshal.GetValueRefOrAddDefault(model, (t, o), out var known);
                        kept = new OverlapPair { A = triggers[t], B = others[o], Seen = step };
                        expected.Add($"{(known ? "stay" : "enter")} {t}-{o}");
                    }
                var exits = new List<OverlapEvent>();
                table.EndUnseen(step, exits);
                End(model, pair => pair.Seen != step, expected);
                if (removed >= 0)
                {
                    var collider = (removed < Others ? others[removed] : triggers[removed - Others]).Collider;
                    // The shapes stay in their arrays after this, so a later step can find the
                    // same pair again, and it must then enter anew.
                    table.EndWith(collider, exits);
                    End(model, pair => pair.Involves(collider), expected);
                }
                said.AddRange(exits.Select(e => $"exit {Array.IndexOf(triggers, e.A)}-{Array.IndexOf(others, e.B)}"));
                Assert.Equal(expected, said);
                Assert.Equal(model.Count, table.Count);
            }
        }, iter: 500);
    }

    /// <summary>
    /// The keys are gathered before anything is removed. They go in the order the dictionary walks
    /// them, which matters beyond this step: it reuses freed places, so the order of removal shapes
    /// later walks.
    /// </summary>
    private static void End(Dictionary<(int, int), OverlapPair> model, Func<OverlapPair, bool> ends, List<string> said)
    {
        var gone = model.Where(entry => ends(entry.Value)).Select(entry => entry.Key).ToList();
        foreach (var key in gone)
        {
            said.Add($"exit {key.Item1}-{key.Item2}");
            model.Remove(key);
        }
    }

    /// <summary>
    /// Each shape gets a collider of its own, so removing one collider ends the pairs of just one
    /// shape.
    /// </summary>
    private static ColliderShape Shape() =>
        new(new SphereCollider(1f), null, new SphereShape(1f), Vector3.Zero, Quaternion.Identity);
}
