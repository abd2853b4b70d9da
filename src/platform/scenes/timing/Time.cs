namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Game time, which the time scale stretches, and real time. Both stand still within a frame.</summary>
public static class Time
{
    public const float PhysicsDelta = 1f / 60f;
    public const int LogicRate = 30;

    private const double k_Frame = 1.0 / LogicRate;
    private const double k_PhysicsStep = 1.0 / 60.0;
    private const double k_Jitter = 0.005;
    private const double k_LongestGameFrame = 0.1;
    private const double k_Rounding = 1e-6;

    private static double s_UnsteppedTime;
    private static float s_FrameDelta;

    public static float Now => (float)ExactNow;
    public static float RealNow => (float)ExactRealNow;

    /// <summary>Game seconds since the last frame, or since the last step while a physics step runs.</summary>
    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }
    public static int FrameCount { get; private set; }

    /// <summary>The speed of game time from the next frame on.</summary>
    public static float Scale { get; set; } = 1f;

    public static int TargetFrameRate { get; set; } = LogicRate;

    internal static double ExactNow { get; private set; }
    internal static double ExactRealNow { get; private set; }

    /// <summary>Whether a deadline has come, forgiving the rounding of the float it was computed from.</summary>
    internal static bool HasReached(double now, double deadline) => now >= deadline - k_Rounding;

    internal static void Reset()
    {
        (ExactNow, ExactRealNow, s_UnsteppedTime, s_FrameDelta, Delta, RealDelta, FrameCount) = (0, 0, 0, 0, 0, 0, 0);
        (Scale, TargetFrameRate) = (1f, LogicRate);
    }

    internal static void BeginFrame(double realSeconds)
    {
        // Frames of slightly uneven length would alternate between one and three physics steps.
        var real = Math.Abs(realSeconds - k_Frame) <= k_Jitter ? k_Frame : realSeconds;
        var game = Math.Min(real, k_LongestGameFrame) * Scale;
        FrameCount++;
        ExactRealNow += real;
        ExactNow += game;
        s_UnsteppedTime += game;
        RealDelta = (float)real;
        Delta = s_FrameDelta = (float)game;
    }

    internal static bool BeginPhysicsStep()
    {
        var isDue = HasReached(s_UnsteppedTime, k_PhysicsStep);
        s_UnsteppedTime -= isDue ? k_PhysicsStep : 0;
        Delta = isDue ? PhysicsDelta : s_FrameDelta;
        return isDue;
    }
}
