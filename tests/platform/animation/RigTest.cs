/*
 * Writes the art and the rig that the animation tests share, and offers helpers to spawn it and to
 * compare a bone's place. The test framework builds a new instance for each test, so the files are
 * in place before a test body calls SpawnRig. Art is drawn at 64 pixels to the unit with y
 * pointing down, while world positions have y pointing up.
 */
namespace Kestrelvane.Duskwarden.Tests;

/// <summary>A test with a small rig at hand: a body one unit up, an arm of two unit-long bones, and a gun.</summary>
public abstract class RigTest : EngineTest
{
    protected RigTest()
    {
        WriteContent("art.svg", """
            <svg xmlns="http://www.w3.org/2000/svg">
              <g id="Body" transform="translate(0 -64)"><circle r="9"/></g>
              <g id="Body.hurt" transform="translate(300 0)"><circle r="32"/></g>
              <g id="Arm" transform="translate(0 -64)"/>
              <g id="Elbow" transform="translate(0 0)"/>
              <g id="Hand" transform="translate(64 0)"/>
              <g id="Gun" transform="translate(0 -64)"><circle r="4"/></g>
            </svg>
            """);
        // Bones are listed child before parent, so loading cannot count on their order. Grip sits
        // where Hand rests, which leaves the arm in its drawn pose until a test moves it. Muzzle
        // lies 64 pixels from Gun and so rests at (1, 1).
        WriteContent("rig.yaml", """
            type: Rig
            Art: ./art
            Mix: 0
            Bones:
              Hand: Elbow
              Elbow: Arm
              Arm: Body
              Body: Root
              Gun: Body
              Muzzle: { Parent: Gun, At: [64, 0] }
              Target: { Parent: Body, At: [640, 0] }
              Grip: { Parent: Body, At: Hand }
            Attachments:
              Gun: { Long: { Sprite: ./art#Gun, Muzzle: [128, 0] } }
            Ik:
              Aiming: { Aim: Gun, Target: Target }
              Arm: { Reach: Hand, Target: Grip }
            Animations:
              Walk: { Length: 1, Body.x: 0 64/linear, Body.y: 64 }
              Duck: { Length: 0.5, Body.y: -32, Body.show: hurt }
              Fire: { Length: 0.1, Events: { Shot: 0 } }
              Burst: { Length: 1, Events: { Shot: 0.1 0.11, Done: 100% } }
              SlowBurst: { Like: [Burst, Walk], Length: 2 }
            """);
    }

    protected static SkeletonAnimation SpawnRig() => Spawn("SkeletonAnimation: { Rig: rig }").Require<SkeletonAnimation>();

    protected static void AssertAt(Vector2 expected, SkeletonAnimation animation, string bone)
    {
        // Tests also call this straight after a change, without a Step, so reading WorldPosition
        // has to give the up-to-date pose.
        var actual = animation.Skeleton.FindBone(bone)!.WorldPosition;
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{bone} is at {actual}, not {expected}");
    }
}
