/*
 * Exposes the scene's components through properties that share one lookup, GetInstance. Each
 * property hands over its own backing field by reference, so the method can fill it on the first
 * read and return the same component afterwards. Nothing is fetched in advance, so no set-up call
 * is needed before a read.
 */
namespace Kestrelvane.Duskwarden.Core;

// The managers of the mission scene. Each is looked up on first use and kept; one that the scene lacks reads as null.
public abstract partial class MissionScene
{
    public MusicPlayer MusicPlayer => GetInstance(ref field);
    public EnemyManager EnemyManager => GetInstance(ref field);
    public HeroManager HeroManager => GetInstance(ref field);
    public ItemManager ItemManager => GetInstance(ref field);
    public CurrencyManager CurrencyManager => GetInstance(ref field);
    public AudioManager AudioManager => GetInstance(ref field);
    public ExplosionManager ExplosionManager => GetInstance(ref field);
    public CameraShake CameraShake => GetInstance(ref field);
    public BloodStainManager BloodStainManager => GetInstance(ref field);
    public HeroesController HeroesController => GetInstance(ref field);
    public FlameThrowerManager FlameThrowerManager => GetInstance(ref field);
    public MissionInfo MissionInfo => GetInstance(ref field);
    public EnemyWaveManager EnemyWaveManager => GetInstance(ref field);
    public RevivalManager RevivalManager => GetInstance(ref field);
    public AnimationManager AnimationManager => GetInstance(ref field);
    public SpawnManager SpawnManager => GetInstance(ref field);
    public NetworkManager NetworkManager => GetInstance(ref field);
    public LevelMapManager LevelMapManager => GetInstance(ref field);
    public SharedPrefabs SharedPrefabs => GetInstance(ref field);
    public TeamManager TeamManager => GetInstance(ref field);
    public GameStatsManager GameStatsManager => GetInstance(ref field);
    public ResearchLevelManager ResearchLevelManager => GetInstance(ref field);
    public TopDownCamera TopDownCamera => GetInstance(ref field);
    public HelicopterDropManager DropManager => GetInstance(ref field);
    public OverlayUI OverlayUI => GetInstance(ref field);

    // Screens and controls may be switched off at the moment they are first asked for.
    protected static T GetInstance<T>(ref T? kept)
        where T : Component
    {
        // Tests for life rather than for null, so that a kept component that is no longer alive is
        // looked up again instead of being returned.
        if (!kept.IsAlive())
        {
            // When nothing is found the field stays empty, and the next read searches the scene
            // again.
            kept = Scenes.Find<T>(includeInactive: true);
        }

        // The exclamation mark only quiets the compiler and checks nothing, so callers that can
        // run without a given manager must test for null themselves.
        return kept!;
    }
}
