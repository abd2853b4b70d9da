/*
 * Checks that a destroyed copy of a template marked for recycling is used again, and that its
 * second life shows no trace of the first. A copy is changed in many ways and destroyed, stays
 * dead for a while, and is then compared with one made by a template that does not recycle. Tally
 * gathers the state to compare in Describe and spoils it in Scribble. The other test covers copies
 * and templates that cannot be recycled.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class RecyclingTests : EngineTest
{
    private const string k_Tally = """
        recycle: true
        Tally: { Start: 3, Part: Part }
        children:
          Part: { position: [1, 0], CircleCollider: { Radius: 0.2 } }
        """;

    [Fact]
    public void ACopyDestroyedWholeLivesAgainAsNewOnceKeptReferencesHaveSeenItDead()
    {
        WriteContent("tally.yaml", k_Tally);
        // The same content with recycling off, which gives a truly new copy to measure the reborn
        // one against.
        WriteContent("fresh.yaml", "extends: tally\nrecycle: false");
        var (template, fresh) = (Content.Load<Template>("tally"), Content.Load<Template>("fresh"));
        var first = template.Instantiate(new Vector2(4, 0)).Require<Tally>();
        Step(3);
        first.Scribble();
        Step(2);
        var kept = NodeLife.Of(first.Node);
        first.Node.Destroy();
        Step();

        // Asked for too soon: references to first may still be held, so this request must get
        // another object.
        var meanwhile = template.Instantiate().Require<Tally>();
        var deadThroughout = true;
        // For five seconds both the component and its child must read as dead to anyone who kept
        // them.
        for (var frame = 0; frame < 5 * Time.LogicRate; frame++)
        {
            deadThroughout &= !first.IsAlive() && !first.Part.IsAlive();
            Step();
        }

        var (reborn, made) = (template.Instantiate(new Vector2(2, 0)).Require<Tally>(), fresh.Instantiate(new Vector2(2, 0)).Require<Tally>());
        Assert.True(deadThroughout);
        Assert.NotSame(first, meanwhile);
        Assert.Same(first, reborn);
        // The object is the same but its life is not, which lets holders of the old life tell the
        // two apart.
        Assert.NotEqual(kept, NodeLife.Of(reborn.Node));
        Assert.Equal(made.Describe(), reborn.Describe());
        // The reborn copy comes after meanwhile, so it is ordered by its new life and not by its
        // first creation.
        Assert.Equal([meanwhile, reborn, made], Scenes.FindAll<Tally>());

        // What the first life left waiting must never run in the second.
        Step(6 * Time.LogicRate);
        Assert.Equal(made.Describe(), reborn.Describe());
        // Both parts lie at 2 + 1 = 3, one from reborn and one from made, while meanwhile's part
        // is at 1. The array has room for four, so a leftover collider would be counted.
        Assert.Equal(2, Physics.OverlapCircleAll(reborn.Part.Position, 0.1f, LayerMask.All, new Collider[4]));
    }

    [Fact]
    public void ATemplateIsNotRecycledWhenItLosesAPartOrHasOneThatCannotBeReset()
    {
        WriteContent("tally.yaml", k_Tally);
        WriteContent("odd.yaml", "recycle: true\nProbe: {}\nNotes: {}");
        var template = Content.Load<Template>("tally");
        var first = template.Instantiate().Require<Tally>();
        Step();
        // Losing a part makes the copy incomplete, so even after six seconds, longer than the wait
        // above, it must not return.
        first.Part.Destroy();
        first.Node.Destroy();
        Step(6 * Time.LogicRate);

        Assert.NotSame(first, template.Instantiate().Require<Tally>());
        Assert.Contains(ContentChecker.Run().Errors, error => error.StartsWith("odd.yaml:3: Notes:") && error.Contains("StringBuilder"));
    }

    /// <summary>Keeps state of several kinds, which a second life must start without.</summary>
    public sealed class Tally : Component
    {
        public int Start;
        public Node Part = null!;
        /// <summary>
        /// The list and the array start with content, so a reset that merely emptied them or set
        /// zeros would show up in Describe.
        /// </summary>
        private readonly List<int> m_Seen = [1];
        private readonly Dictionary<string, int> m_Marks = [];
        private readonly int[] m_Slots = [0, 7];
        private int m_Frames;
        private string m_Calls = "";

        /// <summary>
        /// Puts the state into one string so that two separate copies can be compared by value,
        /// down to the child's collider.
        /// </summary>
        public string Describe() =>
            $"{Start} {m_Frames} {m_Calls} [{string.Join(",", m_Seen)}] {m_Marks.Count} [{string.Join(",", m_Slots)}] {Node.Position} "
            + $"{Node.Children.Count} {Node.Components.Count} {Part.LocalPosition} {Part.Tag} {Part.Require<CircleCollider>().Radius} {Enabled}";

        /// <summary>Changes everything a copy's life might change, and leaves calls to come.</summary>
        public void Scribble()
        {
            (m_Seen[0], m_Slots[1], Start, Enabled) = (5, 9, 8, false);
            m_Seen.Add(6);
            m_Marks["hit"] = 1;
            (Part.LocalPosition, Part.Tag) = (new Vector2(3, 3), "Moved");
            Part.Require<CircleCollider>().Radius = 2;
            _ = new Node("Extra", Node).Add<Probe>();
            Part.Add<Probe>();
            // Due 5.5 seconds from now, about half a second after the rebirth, so calls that
            // survived would land in the second life.
            CallLater(() => m_Calls += "late", 5.5f);
            RunSequence(Later());
        }

        protected override void OnCreate() => m_Calls += "create";

        protected override void OnFrame() => m_Frames++;

        private Routine Later()
        {
            yield return Wait.Seconds(5.5f);
            m_Calls += "sequence";
        }
    }

    /// <summary>Makes an object for each instance that the engine does not know how to renew.</summary>
    public sealed class Notes : Component
    {
        private readonly System.Text.StringBuilder m_Text = new();

        public override string ToString() => m_Text.ToString();
    }
}
