/*
 * Runs the talk, camera moves and fight cues that accompany the recorded walk. Script starts
 * Events once the heroes have landed, and goes on to the darkness only when m_EventsFinished is
 * set and the recording has finished. Events waits for each entry of EventTimes in turn and uses
 * its index to choose the action. Camera shots are ended by delayed ResetCamera calls, which Reset
 * cancels before a new shot.
 */
namespace Kestrelvane.Duskwarden.Core;

// The eleven scripted moments of the walk, timed in physics steps from the landing.
public sealed partial class IntroMission
{
    private const float k_TentaclesCameraSize = 5;
    private const float k_TentaclesCameraHeight = 3;
    private const float k_EnemyCameraSize = 4;
    private const string k_DemonstrationAttack = "SkillA";

    private static TopDownCamera Camera => Game.Instance.TopDownCamera;

    /// <summary>
    /// Ends both kinds of shot, the forced target and the framed nodes; Clear drops every extra
    /// node, not just the latest.
    /// </summary>
    public void ResetCamera()
    {
        Camera.UseForcedTarget = false;
        Camera.ExtraObjectsToEncapsulate.Clear();
    }

    /// <summary>
    /// Lifts the ban that Script puts on both heroes before the landing.
    /// </summary>
    public void EnableShooting()
    {
        foreach (var hero in Heroes.BothHeroes)
        {
            hero.Require<Shooting>().Disabled = false;
        }
    }

    public void GiveBirthToToa()
    {
        m_Tentacles.Born();
        m_Tentacles.CanShoot = true;
        AudioManager.Instance.Play(ToaBornSound, 1);
        Camera.ForceTarget(m_Tentacles.Position + new Vector2(0, k_TentaclesCameraHeight), k_TentaclesCameraSize);
    }

    private void Reset()
    {
        CancelCalls();
        ResetCamera();
    }

    private void Frame(Node node) => Camera.ExtraObjectsToEncapsulate.Add(node);

    private Routine Events()
    {
        var left = Heroes.GetHero(HeroSide.Left);
        var shooting = left.Require<Shooting>();
        var animation = left.Require<CharacterAnimationController>();
        var weapon = shooting.CurrentWeapon;
        var attack = "";

        var t = 0f;
        // The index picks the case below, so the order of EventTimes matters: with times 5 and 3,
        // the second event runs one step after the first.
        for (var i = 0; i < EventTimes.Length; i++)
        {
            // At most one event for each physics step.
            do
            {
                yield return Wait.PhysicsStep;
                // Only steps waited for here count, so the wait for an enemy in case 6 delays all
                // later events by its own length.
                t += Time.PhysicsDelta;
            }
            while (t < EventTimes[i]);

            switch (i)
            {
                case 0:
                    SayTang(I18Code.INT_H1S01);
                    Frame(Door);
                    CallLater(ResetCamera, 2);
                    break;
                case 1:
                    Reset();
                    Frame(Teleport);
                    SayReplay(I18Code.INT_H2S01);
                    CallLater(ResetCamera, 2);
                    break;
                case 2:
                    Reset();
                    // The birth forces the camera at 2 seconds and the reset frees it at 4, so the
                    // shot lasts 2 seconds. A Reset within the first 3 would also cancel
                    // EnableShooting.
                    CallLater(GiveBirthToToa, 2);
                    CallLater(ResetCamera, 4);
                    SayTang(I18Code.INT_H1S02);
                    CallLater(EnableShooting, 3);
                    break;
                case 3:
                    SayReplay(I18Code.INT_H2S02);
                    break;
                case 4:
                    SayTang(I18Code.INT_H1S03);
                    break;
                case 5:
                    SayReplay(I18Code.INT_H2S03);
                    break;
                case 6:
                    SayTang(I18Code.INT_H1S04);
                    m_Tentacles.CanSpawnEnemies = true;
                    // SpawnedEnemies[0] exists only after this wait.
                    yield return Wait.Until(() => m_Tentacles.SpawnedEnemiesCount > 0);
                    Camera.ForceTarget(m_Tentacles.SpawnedEnemies[0].Position, k_EnemyCameraSize);
                    CallLater(ResetCamera, 3);
                    break;
                case 7:
                    SayReplay(I18Code.INT_H2S04);
                    break;
                case 8:
                    shooting.SetWeapon(WeaponId.FlameThrower, ignoreGraphics: true);
                    // Fills attack with the name that case 10 hands back, so this case must run
                    // first.
                    animation.OverrideAttackAnimName(k_DemonstrationAttack, out attack);
                    Frame(Switch);
                    SayTang(I18Code.INT_H1S05);
                    CallLater(ResetCamera, 2);
                    break;
                case 9:
                    Reset();
                    SayReplay(I18Code.INT_H2S05);
                    break;
                case 10:
                    m_Tentacles.CanSpawnEnemies = false;
                    shooting.SetWeapon(weapon, ignoreGraphics: false);
                    animation.OverrideAttackAnimName(attack, out _);
                    Reset();
                    SayTang(I18Code.INT_H1S06);
                    break;
            }
        }

        // Script waits for this flag before it darkens the yard.
        m_EventsFinished = true;
    }
}
