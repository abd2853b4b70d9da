/*
 * Checks how a Skeleton is posed apart from animation time: inverse kinematics, attachments, reset
 * after pooling, load errors and the curve between keys. Most tests spawn the rig from RigTest,
 * change it and read bones or bounds at once, without stepping frames. The faulty rigs extend that
 * same rig, and the last test works on Keyframes alone.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class SkeletonTests : RigTest
{
    /// <summary>
    /// The first case points along (0.8, 0.6), so from the shoulder at (10, 6) the muzzle belongs
    /// at (10.8, 6.6) and the hand at (11.2, 6.9). The last two aim downwards and behind the
    /// skeleton's back.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 3)]
    [InlineData(-1, -4, 3)]
    [InlineData(-1, -1, -1)]
    [InlineData(1, -2, 1)]
    public void IkAimsAndReachesWhicheverWayTheSkeletonFaces(float facing, float x, float y)
    {
        var animation = SpawnRig();
        animation.Node.Position = new Vector2(10, 5);
        animation.Node.LocalScale = new Vector2(facing, 1);
        Vector2 shoulder = new(10, 6);
        var direction = new Vector2(x, y).Normalized;
        var aiming = animation.Skeleton.FindIk("Aiming")!;

        aiming.Target.WorldPosition = shoulder + direction * 5;
        // 1.5 units is within the arm's reach of 2, so the hand can arrive exactly.
        animation.Skeleton.FindBone("Grip")!.WorldPosition = shoulder + direction * 1.5f;
        AssertAt(shoulder + direction, animation, "Muzzle");
        AssertAt(shoulder + direction * 1.5f, animation, "Hand");

        aiming.Mix = 0;
        AssertAt(shoulder + new Vector2(facing, 0), animation, "Muzzle");
    }

    [Fact]
    public void AttachmentsBringTheirBonesAndKeyedOnesGiveWayAgain()
    {
        var animation = SpawnRig();
        animation.Skeleton.SetAttachment("Gun", "Long");
        AssertAt(new Vector2(2, 1), animation, "Muzzle");

        var width = animation.PoseBounds.Width;
        animation.State.SetAnimation(1, "Duck", false);
        // The hurt picture has a radius of 32 against 9, so the bounds grow well past double.
        // Clearing the track must bring back the former picture.
        Assert.True(animation.PoseBounds.Width > 2 * width);
        animation.State.ClearTrack(1);
        Assert.Equal(width, animation.PoseBounds.Width);
        Assert.Throws<ArgumentException>(() => animation.Skeleton.SetAttachment("Gun", "Short"));
    }

    [Fact]
    public void APooledSkeletonComesBackAsNew()
    {
        var animation = SpawnRig();
        animation.ClearStateOnDeactivate = true;
        animation.State.SetAnimation(99, "Duck", false);
        animation.Skeleton.SetAttachment("Gun", "Long");
        animation.Skeleton.FindBone("Target")!.WorldPosition = new Vector2(0, 9);

        animation.Node.SetActive(false);
        animation.Node.SetActive(true);
        // Each leftover would show here: Duck would lower the muzzle by 0.5, Long would put it 2
        // units out, and the moved target would turn it upwards.
        AssertAt(Vector2.One, animation, "Muzzle");
    }

    [Theory]
    [InlineData("Bones: { Tail: Rump }", "'Rump' is no bone")]
    [InlineData("Animations: { A: { Length: 1, Tail.x: 1 } }", "no bone 'Tail'")]
    [InlineData("Animations: { A: { Length: 1, Body.x: 0 2:1 } }", "not within the length")]
    [InlineData("Animations: { A: { Length: 1, Body.x: 0.5:0 0.2:1 } }", "comes before")]
    [InlineData("Animations: { A: { Like: B }, B: { Like: A } }", "like itself")]
    public void AFaultyRigNamesItsFileAndLine(string yaml, string message)
    {
        // The fault stands on the second line, below extends, so the message must name that line
        // and not the rig it extends.
        WriteContent("bad.yaml", $"extends: rig\n{yaml}");
        var error = Assert.Throws<ContentException>(() => Content.Load<Rig>("bad"));
        Assert.StartsWith("bad.yaml:2:", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void SmoothKeysNeverOvershootAndACycleHasNoSeam()
    {
        Keyframes keys = new([new(0, 0), new(0.1f, 10), new(0.5f, 11), new(0.8f, -5), new(1, 0)]);
        Assert.All(Enumerable.Range(0, 101), step => Assert.InRange(keys.Evaluate(step / 100f), -5.001f, 11.001f));
        // The curve passes through 0 at both ends, so with one slope across the seam the values
        // just after and just before it are opposite.
        Assert.Equal(keys.Evaluate(0.001f), -keys.Evaluate(0.999f), 0.005f);
        // A curve that is flat at the seam would pass the line above as well, so the slope itself
        // must be clearly above zero.
        Assert.True(keys.Evaluate(0.001f) > 0.02f);
    }
}
