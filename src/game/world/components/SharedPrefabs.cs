/*
 * Holds references and has no logic of its own; the null! initialisers only quiet the compiler, so
 * each field has to be filled from outside before anything reads it.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>The templates and sounds that objects of every level share.</summary>
public sealed class SharedPrefabs : Component
{
    public Template<Tnt> TntPrefab = null!;
    public Template<TntUI> TntActivationPrefab = null!;
    public AudioClip TntPlacementSound = null!;
    public AudioClip TntActivationSound = null!;
    public AudioClip TeleportActivationSound = null!;
    public Template<ProgressUI> UnlockingProgressPrefab = null!;
    public Template<ProgressUI> EnteringProgressPrefab = null!;
    public Template BossBoxBucks = null!;
    public Template BossBoxBuffs = null!;
    public Template BossBoxExtra = null!;
}
