namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Does ahead of time what would otherwise hold up the frame that first needs it. Nothing is listed by hand: whatever is loaded brings
/// along the templates and pictures that it names, and an <see cref="AssetRef{T}"/> is where that stops.
/// </summary>
public static class Preloader
{
    private static readonly Queue<Template> s_Templates = [];
    private static readonly List<Task> s_Aside = [];
    private static readonly List<Action> s_AfterShowing = [];

    /// <summary>
    /// On the thread that reads ahead, while it reads the templates that the first scene only names, such as the enemies of every kind.
    /// What that reading would start beside it, the preparing of their pictures, waits until the scene is on the screen: started at
    /// once, its garbage held up the reading of the scene itself with collections, and its threads took the cores the reading needed.
    /// </summary>
    [ThreadStatic]
    private static bool t_IsReadingNamed;

    private static bool s_IsStarting;
    private static Task s_ReadingAhead = Task.CompletedTask;

    /// <summary>Raised after the collections at a scene change, when what the old scene and the loading freed is free indeed.</summary>
    public static event Action? Settled;

    /// <summary>Without a window nobody waits for a frame, so everything stays lazy.</summary>
    internal static bool IsOn { get; private set; }

    /// <summary>For a host that is about to open its window, which leaves the other cores time to read.</summary>
    public static void Start()
    {
        if (IsOn)
        {
            return;
        }

        IsOn = true;
        s_IsStarting = true;
        Aside([BuiltInSprites.Dot], sprite => _ = sprite.PixelBounds);
        Aside(Enum.GetValues<FontWeight>(), weight => Fonts.Get(weight));
        Aside(Content.YamlFiles, file => Content.Parse(file));
    }

    /// <summary>Reads all that has been named so far. Call it while a loading screen is still up.</summary>
    public static void Finish()
    {
        while (s_Templates.TryDequeue(out Template? template))
        {
            Log.Guard(template.Preload);
        }

        WaitForOtherThreads();
        if (IsOn)
        {
            AudioClip.ForgetIdle();
            s_IsStarting = false;

            // Left to itself, the collector would sort out the old scene and all this reading in the middle of a fight.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            Settled?.Invoke();

            // After the frame that shows the scene, whose pictures are painted side by side.
            Engine.Post(StartWhatWaitedForShowing);
        }
    }

    /// <summary>
    /// Reads content on a thread of its own, for a host that is busy opening its window and touches no content meanwhile, and then the
    /// templates that it named. The first scene to open waits for it. What fails here fails again, and is reported, where it is used.
    /// </summary>
    public static void ReadAhead(Action read)
    {
        WaitForReadingAhead();
        if (IsOn)
        {
            s_ReadingAhead = Task.Factory.StartNew(
                () =>
                {
                    Quietly(read);
                    t_IsReadingNamed = true;
                    while (s_Templates.TryDequeue(out Template? template))
                    {
                        Quietly(template.Preload);
                    }

                    t_IsReadingNamed = false;
                },
                CancellationToken.None,
                TaskCreationOptions.LongRunning,
                TaskScheduler.Default);
        }
    }

    /// <summary>Does some of the game's own work on another thread, with a window only. It is done before the loading screen goes.</summary>
    public static void Aside(Action work) => Aside([work], static work => work());

    /// <summary>
    /// Collects what an old scene left behind before a new one is built, which would otherwise stand beside it for a while. The scenes
    /// before the first finished one leave little, and the collection at its finish follows soon.
    /// </summary>
    internal static void ClearAway()
    {
        if (IsOn && !s_IsStarting)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            Settled?.Invoke();
        }
    }

    internal static void Add(Template template)
    {
        if (IsOn)
        {
            s_Templates.Enqueue(template);
        }
    }

    /// <summary>
    /// Reads items on other threads. One that fails there fails again, and is reported, when it is used. Whatever is read here is also
    /// read where it is needed, if it is not done by then.
    /// </summary>
    internal static void Aside<T>(IEnumerable<T> items, Action<T> read)
    {
        if (IsOn && t_IsReadingNamed)
        {
            lock (s_AfterShowing)
            {
                s_AfterShowing.Add(() => Aside(items, read));
            }
        }
        else if (IsOn)
        {
            var reading = Task.WhenAll(items.Select(item => Task.Run(() => read(item)))).ContinueWith(static _ => { }, TaskScheduler.Default);
            lock (s_Aside)
            {
                s_Aside.Add(reading);
            }
        }
    }

    internal static void Stop()
    {
        s_Templates.Clear();
        StartWhatWaitedForShowing();
        WaitForOtherThreads();
        IsOn = false;
    }

    internal static void WaitForReadingAhead() => s_ReadingAhead.Wait();

    private static void Quietly(Action read)
    {
        try
        {
            read();
        }
        catch (Exception)
        {
            // Done again, and reported, where it is needed.
        }
    }

    private static void StartWhatWaitedForShowing()
    {
        Action[] waiting;
        lock (s_AfterShowing)
        {
            waiting = [.. s_AfterShowing];
            s_AfterShowing.Clear();
        }

        Array.ForEach(waiting, start => start());
    }

    private static void WaitForOtherThreads()
    {
        WaitForReadingAhead();
        while (true)
        {
            Task[] reading;
            lock (s_Aside)
            {
                reading = [.. s_Aside];
                s_Aside.Clear();
            }

            if (reading.Length == 0)
            {
                return;
            }

            Task.WaitAll(reading);
        }
    }
}
