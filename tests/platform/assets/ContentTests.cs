/*
 * Covers the way from YAML files to live objects: templates that extend others, the checker's
 * error list, asynchronous handles, scenes and reading ahead. Tests write small files, then spawn,
 * load or check them. The components and the asset nested at the end exist to be named in those
 * files. The preloader tests also involve a second thread, so they settle the order of work with a
 * gate or with Preloader.Finish before they assert.
 */
using System.Collections.Concurrent;

namespace Kestrelvane.Duskwarden.Tests;

public sealed class ContentTests : EngineTest
{
    [Fact]
    public void ATemplateExtendsAnotherAndNestedCopiesFindTheirOwnParts()
    {
        WriteContent("things/base.yaml", """
            Gadget: { Power: 1, Tip: Tip, Sizes: [1, 2], Recipe: ./recipes#soup }
            Probe:
            children:
              Tip: { position: [1, 0] }
            """);
        WriteContent("things/recipes.yaml", "{ type: Recipe, library: { soup: { Salt: 3 } } }");

        var root = Spawn("""
            children:
              Thing: { extends: things/base }
              Thing#2: { extends: things/base, position: [5, 0], Probe: null, Gadget: { Power: 7 }, children: { Tip: { tag: Sharp } } }
            """);

        var gadgets = root.GetAllInChildren<Gadget>();
        // Tip must lead to the child in the same copy: 0 + 1 = 1 for the first and 5 + 1 = 6 for
        // the second, which keeps the base's child position while adding a tag. PowerAtCreation
        // shows that overrides are in place before OnCreate runs.
        Assert.Equal([(1, 1f, ""), (7, 6f, "Sharp")], gadgets.Select(gadget => (gadget.PowerAtCreation, gadget.Tip.Position.X, gadget.Tip.Tag)));
        Assert.Single(root.GetAllInChildren<Probe>());
        // A recipe is an asset and is shared by reference, whereas arrays such as Sizes must be
        // separate for each copy, or changing one would change the other.
        Assert.Same(gadgets[0].Recipe, Assert.Single(Content.LoadAll<Recipe>("things")));
        Assert.NotSame(gadgets[0].Sizes, gadgets[1].Sizes);
    }

    [Fact]
    public void TheCheckListsEveryErrorWithFileLineAndField()
    {
        WriteContent("a.yaml", """
            layer: Nowhere
            Gadget:
              Powr: 1
              Sizes: [1, big]
              Spare: missing
              Tip: Nothing
            Gizmo: {}
            """);
        // This Gadget leaves out Tip, a reference declared as not nullable, so the error falls on
        // the component's own line.
        WriteContent("b.yaml", "children:\n  Part:\n    Gadget: {}\n");
        WriteContent("c.yaml", "type: Recipe\nSalt: -1");
        WriteContent("d.yaml", "extends: d");
        WriteContent("e.yaml", "name: x\nname: y");
        WriteContent("f.yaml", "name: x\ntag: a: b");
        WriteContent("g.yaml", "Gadget:\n  Power: 1\n  Sizes: [1]\n\tTip: Tip");

        // Messages begin with the place and the field, so the first two words identify an error
        // without tying the test to its wording. Sorting makes the order of checking irrelevant.
        string[] places = [.. ContentChecker.Run().Errors.Select(error => string.Join(' ', error.Split(' ').Take(2))).Order(StringComparer.Ordinal)];

        Assert.Equal(
            [
                "a.yaml:1: layer:", "a.yaml:3: Powr:", "a.yaml:4: Sizes:", "a.yaml:5: Spare:", "a.yaml:6: Tip:", "a.yaml:7: Gizmo:",
                "b.yaml:3: Gadget:", "c.yaml:2: Salt:", "d.yaml:1: extends:", "e.yaml:2: name:", "f.yaml:2: not",
                "g.yaml:4: not",
            ],
            places);
    }

    [Fact]
    public void ANumberWithoutADefaultMustBeWrittenByTheTemplateOrOneThatItExtends()
    {
        // base lacks Charge but is abstract, so it is not reported. whole gets Delay from it and
        // writes Charge, short still misses Charge, and bare misses both.
        WriteContent("fuses.yaml", """
            library:
              base: { abstract: true, Fuse: { Delay: 2 } }
              whole: { extends: "#base", Fuse: { Charge: 5 } }
              short: { extends: "#base", Fuse: {} }
              bare: { Fuse: { Spare: 1 } }
            """);

        string[] errors = [.. ContentChecker.Run().Errors.Order(StringComparer.Ordinal)];

        Assert.Equal(
            [
                "fuses.yaml:4: Fuse: 'Charge' is required in Fuse", "fuses.yaml:5: Fuse: 'Charge' is required in Fuse",
                "fuses.yaml:5: Fuse: 'Delay' is required in Fuse",
            ],
            errors);
    }

    [Fact]
    public void AHandleLoadsLazilyCallsBackInOrderAndEndsOnRelease()
    {
        // The reference is made before its file exists, so creating it must not read anything.
        var reference = new AssetRef<Recipe>("late");
        WriteContent("late.yaml", "Salt: 2");
        List<int> calls = [];
        var handle = reference.LoadAsync();
        handle.OnCompleted(_ => calls.Add(1));
        Step();
        // This callback is added after the load has had its frame, and it must still be called.
        handle.OnCompleted(done => calls.Add(done.Result.Salt));
        Step();
        handle.Release();

        Assert.Equal([1, 2], calls);
        Assert.Throws<InvalidOperationException>(() => handle.Result);
    }

    [Fact]
    public void AFailedLoadIsLoggedAndLeavesTheOldSceneStanding()
    {
        WriteContent("scenes/Bad.yaml", "children: { A: { Gizmo: {} } }");
        var old = new Node("old");
        ExpectError("Gizmo");
        ExpectError("'gone' does not exist");

        var scene = Scenes.LoadAsync("Bad");
        var asset = new AssetRef<Recipe>("gone").LoadAsync();
        Step(2);

        // Neither failure throws out of Step: the errors are logged, the handles report them, and
        // the node from before stays alive.
        Assert.True(scene.Failed && old.IsAlive() && asset is { IsDone: true, Succeeded: false });
    }

    [Fact]
    public void ScenesReadAheadAreWaitedForAndOneThatFailsThereIsReportedWhereItOpens()
    {
        WriteContent("scenes/Good.yaml", "children: { A: { Gadget: { Power: 3, Tip: A } } }");
        WriteContent("scenes/Bad.yaml", "children: { A: { Gizmo: {} } }");
        // Filled from the read-ahead thread as well as from the test, hence the concurrent queue.
        ConcurrentQueue<string> order = [];
        using var gate = new ManualResetEventSlim();
        Preloader.Start();
        Preloader.ReadAhead(() =>
        {
            gate.Wait();
            Scenes.Preload("Good");
            order.Enqueue("read");
            Scenes.Preload("Bad");
        });
        // The gate opens only after a delay, so that Load normally starts while the reading is
        // still held up. If Load did not wait, "opened" would come before "read".
        _ = Task.Delay(50).ContinueWith(_ => gate.Set(), TaskScheduler.Default);

        Scenes.Load("Good");
        order.Enqueue("opened");
        // The read-ahead has met the faulty scene or is about to, but the error is expected from
        // the LoadAsync that opens it.
        ExpectError("Gizmo");
        var bad = Scenes.LoadAsync("Bad");
        Step(2);

        Assert.Equal(["read", "opened"], order);
        Assert.Equal(3, Scenes.Find<Gadget>()!.PowerAtCreation);
        Assert.True(bad.Failed);
    }

    [Fact]
    public void PicturesOfWhatTheFirstSceneOnlyNamesArePreparedOnceItIsShown()
    {
        const string square = """<svg xmlns="http://www.w3.org/2000/svg"><g id="it"><rect width="10" height="10"/></g></svg>""";
        WriteContent("art/hall.svg", square);
        WriteContent("art/foe.svg", square);
        WriteContent("things/foe.yaml", "SpriteRenderer: { Sprite: art/foe#it }");
        // The hall picture is used by a renderer in the scene. The foe picture is reached just
        // through the template named in Spare, which nothing has spawned.
        WriteContent("scenes/Hall.yaml", "children: { A: { SpriteRenderer: { Sprite: art/hall#it }, Gadget: { Tip: A, Spare: things/foe } } }");
        Preloader.Start();
        Preloader.ReadAhead(() => Scenes.Preload("Hall"));

        Scenes.Load("Hall");
        Preloader.Finish();
        // Read into an array before the Step, since that frame shows the scene and lets the second
        // round of preparing begin.
        bool[] beforeShowing = [Sprite.Load("art/hall#it").IsPrepared, Sprite.Load("art/foe#it").IsPrepared];
        Step();
        Preloader.Finish();

        Assert.Equal([true, false], beforeShowing);
        Assert.True(Sprite.Load("art/foe#it").IsPrepared);
    }

    public sealed class Recipe : Asset, IContentCheck
    {
        public int Salt;

        /// <summary>
        /// Called by the content checker. Naming the field lets the error point at the line where
        /// Salt is written; zero passes.
        /// </summary>
        public void Check(CheckReport report)
        {
            if (Salt < 0)
            {
                report.Error(nameof(Salt), "cannot be taken out");
            }
        }
    }

    /// <summary>
    /// Delay and Charge must be written in YAML, while Spare has no such mark and may be left at 0.
    /// </summary>
    public sealed class Fuse : Component
    {
        [Required]
        public float Delay;
        [Required]
        public int Charge;
        public float Spare;
    }

    public sealed class Gadget : Component
    {
        public int Power;
        public float[] Sizes = [];
        public Node Tip = null!;
        public Recipe? Recipe;
        public Template? Spare;

        public int PowerAtCreation { get; private set; }

        /// <summary>
        /// Copies the value at creation, so a test can tell whether the fields had been filled by
        /// then.
        /// </summary>
        protected override void OnCreate() => PowerAtCreation = Power;
    }
}
