/*
 * Sorts names into pictures, libraries, rigs, templates and screens, and builds the scene to be
 * photographed. A single screen fills the window and runs for a while; anything else becomes cells
 * of one SheetLayout. Templates are first played once to measure them, and their visible copies
 * start only after the layout has placed the cells. Stage drives it all and returns when each copy
 * has reached its age.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Puts what some ids name into the scene, ready for its picture.</summary>
public sealed class Sheet(SheetOptions options)
{
    private const float k_ScreenSeconds = 1;
    private const float k_TemplateSeconds = 0.15f;
    private const float k_FilmSeconds = 1;

    private readonly SheetLayout m_Layout = new(options);
    /// <summary>
    /// Filled by the callbacks that Arrange calls, with the number of ticks each copy must have
    /// lived at the end.
    /// </summary>
    private readonly List<(int Frames, Action Start)> m_Runs = [];

    public void Stage(string[] names)
    {
        Array.ForEach(options.With, id => Load(IdOf(id)));
        // The picture test comes first, so that a picture's id is not looked up as a document. An
        // interface template among several names goes into a cell like any other template.
        if (names is [var only] && !IsPicture(only) && IsScreen(IdOf(only)))
        {
            StageScreen(IdOf(only));
            return;
        }

        foreach (var name in names)
        {
            Add(name);
        }

        m_Layout.Arrange();

        // Copies start one after another, so that each has its own age when the picture is taken.
        for (var left = m_Runs.Select(run => run.Frames).DefaultIfEmpty().Max(); left > 0; left--)
        {
            // A run of 9 frames starts when 9 ticks are left, so the oldest copies start first and
            // all reach their ages on the same last tick.
            m_Runs.FindAll(run => run.Frames == left).ForEach(run => run.Start());
            Engine.Tick();
        }
    }

    /// <summary>
    /// "content/props/crate.yaml" and "props/crate" both give "props/crate".
    /// </summary>
    private static string IdOf(string name) => Path.ChangeExtension(name.StartsWith("content/") ? name["content/".Length..] : name, null);

    /// <summary>
    /// Where a sprite sheet and a content document share an id, the document wins unless the name
    /// ends in .svg. A part after '#' names one sprite of the sheet.
    /// </summary>
    private static bool IsPicture(string name) =>
        name.EndsWith(".svg") || (SpriteSheet.Exists(IdOf(name).Split('#')[0]) && !Content.Exists(IdOf(name)));

    private static bool IsScene(string id) => id.StartsWith("scenes/");

    private static bool IsTemplate(string id) => Content.Document(id) is var document && document["type"] is null && document["library"] is null;

    private static bool IsScreen(string id) =>
        IsScene(id) || (IsTemplate(id) && Content.Load<Template>(id).Prototype is var root && IsInterface(root));

    private static bool IsInterface(Node root) =>
        root.GetInChildren<Canvas>(includeInactive: true) is not null || root.Get<UiRect>() is not null;

    /// <summary>
    /// At least one frame, so that a time of 0 still gives everything one tick.
    /// </summary>
    private static int FramesIn(float seconds) => Math.Max(1, Maths.RoundToInt(seconds * Time.LogicRate));

    private static void Load(string id)
    {
        if (IsScene(id))
        {
            Scenes.Load(id["scenes/".Length..], additive: true);
        }
        else
        {
            Content.Load<Template>(id).Instantiate();
        }
    }

    private void Add(string name)
    {
        var id = IdOf(name);
        if (IsPicture(name))
        {
            foreach (var sprite in id.Contains('#') ? [Sprite.Load(id)] : SpriteSheet.Load(id).Sprites)
            {
                m_Layout.Add(sprite.Bounds, sprite.Name, position =>
                    new Node(sprite.Name) { Position = position }.Add<SpriteRenderer>(renderer => renderer.Sprite = sprite));
            }
        }
        else if (Content.Document(id)["library"] is not null)
        {
            // A library stands for its entries: each one that is not abstract goes through Add
            // again, as if it had been named itself.
            Content.IdsIn($"{id}.yaml").Where(entry => Content.Document(entry)["abstract"] is null).ToList().ForEach(Add);
        }
        else if (!IsTemplate(id))
        {
            new RigSheet(options, m_Layout).Add(Content.Load<Rig>(id));
        }
        else
        {
            AddTemplate(Content.Load<Template>(id));
        }
    }

    private void AddTemplate(Template template)
    {
        var count = Math.Max(1, options.Frames ?? 1);
        var frames = FramesIn(options.Time ?? (count > 1 ? k_FilmSeconds : k_TemplateSeconds));
        var bounds = Measure(template, frames);
        for (var i = 1; i <= count; i++)
        {
            // With 4 copies over 60 frames the ages are 15, 30, 45 and 60. The lower limit matters
            // when there are more copies than frames, as the whole-number division then gives 0.
            var age = Math.Max(1, frames * i / count);
            var caption = count == 1 ? template.Name : $"{(i == 1 ? template.Name : "")} {(float)age / Time.LogicRate:0.00}";
            m_Layout.Add(bounds, caption, position => m_Runs.Add((age, () => Start(template, position))), startsRow: count > 1 && i == 1);
        }
    }

    /// <summary>
    /// Plays a trial copy at the origin and joins the bounds of its running renderers over the
    /// frames, so that moving parts stay inside the cell. The small starting box gives a template
    /// that draws nothing a cell too. The copy may end its own life early; otherwise it is
    /// destroyed here, to stay out of the picture.
    /// </summary>
    private Rect Measure(Template template, int frames)
    {
        var node = Start(template, Vector2.Zero);
        var bounds = Rect.FromCenter(Vector2.Zero, new Vector2(0.25f));
        for (var i = 0; i < frames && node.IsAlive(); i++)
        {
            bounds = node.GetAllInChildren<Renderer>().Where(renderer => renderer.IsRunning && renderer.Bounds.Width > 0)
                .Aggregate(bounds, (all, renderer) => all.Union((renderer as SkeletonAnimation)?.PoseBounds ?? renderer.Bounds));
            Engine.Tick();
        }

        node.OrNull()?.DestroyNow();
        return bounds;
    }

    private Node Start(Template template, Vector2? position, Node? parent = null)
    {
        var node = template.Build(parent);
        node.LocalPosition = position ?? node.LocalPosition;
        if (options.Bare)
        {
            // Bare keeps the components from the assembly that defines Node and destroys the rest,
            // before the node is activated.
            var components = node.GetAllInChildren<Component>(includeInactive: true);
            components.FindAll(component => component.GetType().Assembly != typeof(Node).Assembly).ForEach(component => component.DestroyNow());
        }

        node.SetActive(true);
        // Comes after the activation, so that Hidden can switch off the root as well.
        Switch([node]);
        return node;
    }

    private void StageScreen(string id)
    {
        if (IsScene(id))
        {
            Load(id);
        }
        else
        {
            var template = Content.Load<Template>(id);
            var hasCanvas = template.Prototype.GetInChildren<Canvas>(includeInactive: true) is not null;
            // An interface without a canvas of its own is put under a new one. The null position
            // keeps the place the template gives itself.
            Start(template, null, hasCanvas ? null : new Node("Canvas").Add<Canvas>().Node);
        }

        if (Scenes.Find<Camera>() is null)
        {
            new Node("Camera").Add<Camera>(camera => camera.Background = options.Background);
        }

        // After the first frame, in which many screens put themselves away.
        Engine.Tick();
        Switch(Scenes.Roots);
        for (var left = FramesIn(options.Time ?? k_ScreenSeconds); left > 0; left--)
        {
            Engine.Tick();
        }
    }

    private void Switch(IEnumerable<Node> roots)
    {
        // The list is taken beforehand because switching a node can change the tree, and a node
        // may be gone by its turn. A name in both Shown and Hidden is shown.
        foreach (var node in roots.SelectMany(root => root.SelfAndDescendants()).ToList())
        {
            if (node.IsAlive() && (options.Shown.Contains(node.Name) || options.Hidden.Contains(node.Name)))
            {
                node.SetActive(options.Shown.Contains(node.Name));
            }
        }
    }
}
