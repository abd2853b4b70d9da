namespace Kestrelvane.Duskwarden.Core;

/// <summary>The mission scene as the world sees it: its managers, and the state of the mission that they read.</summary>
/// <remarks>
/// <see cref="Game"/> is the one kind, and <c>MissionScene.Instance</c> is the same object as <c>MissionScene.Instance</c>. The world and the
/// screens, which may not know the mission layer above them, come here; what only the mission itself can do is declared abstract.
/// </remarks>
public abstract partial class MissionScene : Singleton<MissionScene>
{
    public AudioClip VictoryJingle = null!;
    public AudioClip LossJingle = null!;

    public static event Action? BeforePause;

    public static event Action? Unpaused;

    /// <summary>Seconds of play since the heroes landed.</summary>
    public float GameTime { get; set; }

    public bool TimerRunning { get; set; }

    public bool LevelReady { get; set; }

    public bool IsFinalBossLevel { get; set; }

    public bool IsDarkness { get; set; }

    public bool ForceDisableMap { get; set; }

    public bool Paused { get; protected set; }

    /// <summary>The level map is open over a mission played alone, and holds the fight as a pause does.</summary>
    public bool HeldByMap { get; protected set; }

    /// <summary>Time stands still, whether for the pause or for the map: nothing the heroes would do may start.</summary>
    public bool PlayHeld => Paused || HeldByMap;

    public MissionState State { get; protected set; }

    public bool InProgress => State == MissionState.InProgress;

    public bool IsMultiplayer => NetworkManager.IsRunning;

    public bool IsSinglePlayer => !IsMultiplayer;

    public abstract void OnCriticalDamage(Vector2 position);

    /// <summary>More heroes are dead than can come back.</summary>
    public abstract void OnRevivalFailed();

    public abstract void OnHostageDied(Vector2 position);

    /// <summary>Turns the level dark, or light again.</summary>
    public abstract void ToggleDarkness();

    public abstract void SendDefeatAnalyticsEvent();

    public abstract void SendRetreatAnalyticsEvent();

    protected static void RaiseBeforePause() => BeforePause?.Invoke();

    protected static void RaiseUnpaused() => Unpaused?.Invoke();
}
