namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Loads all content and follows every lazy reference, to find every error in one run. Run it before anything is loaded.</summary>
public sealed class ContentChecker
{
    private static ContentChecker? s_Running;

    private readonly Queue<Action> m_Pending = [];
    private readonly ContentErrors m_Errors = new();

    private ContentChecker()
    {
    }

    /// <summary>Returns the number of YAML files and all errors in them.</summary>
    public static (int Files, IReadOnlyList<string> Errors) Run()
    {
        Preloader.WaitForReadingAhead();
        ContentChecker checker = s_Running = new ContentChecker();
        try
        {
            List<string> files = Content.YamlFiles;
            files.ForEach(file => Follow(() => Content.IdsIn(file).ToList().ForEach(id => Follow(() => Load(id)))));
            while (checker.m_Pending.TryDequeue(out Action? step))
            {
                checker.m_Errors.Try(step);
            }

            return (files.Count, checker.m_Errors.All);
        }
        finally
        {
            s_Running = null;
        }
    }

    /// <summary>Every error, sorted, each as "content/FILE:LINE: FIELD: what is wrong".</summary>
    public static List<string> ListErrors() => [.. Run().Errors.Order(StringComparer.Ordinal).Select(error => $"content/{error}")];

    /// <summary>While checking, does later what play would only do on demand.</summary>
    public static void Follow(Action load) => s_Running?.m_Pending.Enqueue(load);

    internal static void Inspect(object subject, ContentValue source)
    {
        if (s_Running is { } checker && subject is IContentCheck rules)
        {
            Follow(() => Blame(source, () => rules.Check(new CheckReport(source, checker.m_Errors))));
        }
    }

    internal static void Inspect(TemplatePlan plan)
    {
        if (plan.Components.Count > 0)
        {
            Follow(() => Blame(plan.Components[0].Source, () =>
            {
                TemplateInstance prototype = plan.BuildInstance(null, isPrototype: true);
                foreach (ComponentPlan component in plan.Components)
                {
                    Inspect(prototype.Components[component.Index], component.Source);
                }
            }));
        }
    }

    private static void Load(string id)
    {
        ContentValue document = Content.Document(id);
        if (!Content.IsAbstract(document))
        {
            Blame(document, () => ContentValue.Of(id).As(AssetLoader.TypeOf(document) ?? typeof(Template)));
        }
    }

    // Code that trips over bad values must not end the run either.
    private static void Blame(ContentValue source, Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            throw source.Error($"{exception.GetType().Name}: {exception.Message} {exception.StackTrace?.Split('\n')[0].Trim()}");
        }
    }
}
