/*
 * Holds the static state of one running engine and fixes the order in which its subsystems are
 * opened, advanced and closed. Start takes the host and opens or resets the subsystems around it.
 * Tick then advances time and input, runs posted calls, takes the physics steps that are due, and
 * goes through the frame passes and waiting sequences. Shutdown hands the scenes their last calls
 * before it clears what they relied on.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The main loop. A host starts it, ticks it once a frame and shuts it down.</summary>
public static class Engine
{
    private static readonly Queue<Action> s_Posted = [];
    private static EngineHost? s_Host;
    private static LogFile? s_LogFile;

    public static EngineHost Host => s_Host ?? throw new InvalidOperationException("The engine has not been started");
    public static bool QuitRequested { get; private set; }
    public static bool HasFocus { get; private set; }

    internal static bool IsInFrame { get; private set; }

    public static void Start(EngineHost host)
    {
        // Makes a restart possible: a running engine is closed before its folders and stores are
        // opened again, and with no host set the call returns at once.
        Shutdown();
        WriteBehind.Flush();
        (s_Host, QuitRequested, HasFocus) = (host, false, true);
        DataFolder.Open(host.DataFolder);
        DamageLog.Reset();
        s_LogFile = new LogFile(DataFolder.Logs.Folder);
        DataFolder.Records.UndoUnfinishedReplacement();
        Time.Reset();
        Rng.Seed(host.Seed);
        // The complement gives the visual generator a seed of its own that still follows from the
        // host's: 5 becomes -6.
        Rng.Visual.Seed(~host.Seed);
        Content.Open(host.ContentFolder, host.Assemblies);
        PictureStore.Open(host.PictureFolder);
        LayerTable.Reset();
        FrameRenderer.Reset();
        Mixer.Reset();
        Input.Reset();
        UiSystem.Reset();
        Preferences.Load();
        OnlineServices.UseLocalForms(host);
        NetworkClient.Settings = host.Network;
    }

    /// <summary>Runs one frame that follows the last by <paramref name="realSeconds"/>.</summary>
    public static void Tick(double realSeconds = 1.0 / Time.LogicRate)
    {
        IsInFrame = true;
        Time.BeginFrame(realSeconds);
        Input.State.Advance();
        RunPosted();
        NetworkClient.Poll();
        WriteBehind.TellFailures();
        Scenes.AdvanceLoads();
        UiSystem.Refresh();
        FramePasses.FirstFrame.Drain();
        UiSystem.RouteInput();
        // Runs no step, one or several in a frame, as the clock decides, so code in this pass must
        // use the physics delta.
        while (Time.BeginPhysicsStep())
        {
            FramePasses.PhysicsStep.Run();
            Physics.World.Step(Time.PhysicsDelta);
            Sequences.Resume(WaitKind.PhysicsStep);
        }

        FramePasses.Frame.Run();
        Sequences.Resume(WaitKind.Frame);
        DelayedCalls.Run();
        FramePasses.Animate.Run();
        FramePasses.AfterFrame.Run();
        Sequences.Resume(WaitKind.EndOfFrame);
        // Comes after the passes and resumed sequences of the frame, and before the second refresh
        // of the interface.
        Destruction.Run();
        UiSystem.Refresh();
        IsInFrame = false;
    }

    /// <summary>Makes a call at the start of the next frame, paused or not.</summary>
    public static void Post(Action call) => s_Posted.Enqueue(call);

    public static void RequestQuit() => QuitRequested = true;

    public static void SetFocus(bool hasFocus)
    {
        if (hasFocus != HasFocus)
        {
            HasFocus = hasFocus;
            Scenes.Broadcast(Callback.OnFocusChanged);
        }
    }

    /// <summary>Gives every component its quit, deactivation and destruction calls, then saves the preferences and waits for every write to land.</summary>
    public static void Shutdown()
    {
        if (s_Host is null)
        {
            return;
        }

        Scenes.Broadcast(Callback.OnQuit);
        Scenes.Reset();
        // Follows the scenes' last calls, so that preferences changed there are still saved, and
        // precedes the flush that waits for the write.
        Preferences.Save();
        WriteBehind.Flush();
        Preloader.Stop();
        FramePasses.Reset();
        Physics.Reset();
        PathQueue.Reset();
        NetworkClient.Reset();
        Sequences.Reset();
        DelayedCalls.Reset();
        s_Posted.Clear();
        s_LogFile?.Dispose();
        (s_Host, IsInFrame) = (null, false);
    }

    private static void RunPosted()
    {
        // The count is taken once, so a call posted by a posted call waits for the next frame:
        // with two queued and the first posting a third, two run now.
        for (int count = s_Posted.Count; count > 0; count--)
        {
            Log.Guard(s_Posted.Dequeue());
        }
    }
}
