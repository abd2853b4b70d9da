namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Bends a pose to a constraint. Angles are measured in each bone's parent, so mirroring needs no special case.</summary>
internal static class IkSolver
{
    private const float k_RightAngle = 90;

    public static void Solve(Pose pose, IkData ik, float mix)
    {
        if (ik.Tip is { } tip)
        {
            Reach(pose, tip, pose.Matrices[ik.Target], mix);
        }

        foreach (var (bone, share) in ik.Aimed)
        {
            Aim(pose, bone, ik, mix * share);
        }
    }

    // The turn is added to the keyed rotation, so recoil still shows on an aimed gun.
    private static void Aim(Pose pose, int bone, IkData ik, float mix)
    {
        var wanted = FromJoint(pose, bone, pose.Matrices[ik.Target].Translation).Rotated(-ik.Forward);
        if (ik.Limit <= k_RightAngle)
        {
            // A target passing behind would otherwise flick the bone from one limit to the other.
            wanted.X = Math.Abs(wanted.X);
        }

        pose.Turn(bone, Math.Clamp(wanted.Angle, -ik.Limit, ik.Limit) * mix);
    }

    private static void Reach(Pose pose, int tip, Matrix3x2 target, float mix)
    {
        var lower = pose.ParentOf(tip);
        var upper = pose.ParentOf(lower);
        var upperLimb = FromJoint(pose, upper, pose.Matrices[lower].Translation);
        var lowerLimb = FromJoint(pose, upper, pose.Matrices[tip].Translation) - upperLimb;
        var wanted = FromJoint(pose, upper, target.Translation);
        var divisor = 2 * upperLimb.Length() * wanted.Length();
        if (divisor == 0)
        {
            return;
        }

        var cosine = (upperLimb.LengthSquared() + wanted.LengthSquared() - lowerLimb.LengthSquared()) / divisor;
        var opening = MathF.Acos(Math.Clamp(cosine, -1, 1)) * Maths.Rad2Deg;
        var bendsLeft = pose.LocalOf(lower).Translation.Cross(pose.LocalOf(tip).Translation) >= 0;
        pose.Turn(upper, Maths.DeltaAngle(upperLimb.Angle, wanted.Angle + (bendsLeft ? -opening : opening)) * mix);
        Point(pose, lower, pose.Matrices[tip].Translation, target.Translation, mix);

        var joint = pose.Matrices[tip].Translation;
        Point(pose, tip, Vector2.Transform(Vector2.UnitX, pose.Matrices[tip]), joint + Vector2.TransformNormal(Vector2.UnitX, target), mix);
    }

    /// <summary>Turns a bone so that what lay towards one point of the skeleton lies towards another.</summary>
    private static void Point(Pose pose, int bone, Vector2 from, Vector2 to, float mix)
    {
        pose.Turn(bone, Maths.DeltaAngle(FromJoint(pose, bone, from).Angle, FromJoint(pose, bone, to).Angle) * mix);
    }

    private static Vector2 FromJoint(Pose pose, int bone, Vector2 point)
    {
        var parent = bone == 0 ? Matrix3x2.Identity : pose.Matrices[pose.ParentOf(bone)];
        return Vector2.TransformNormal(point - pose.Matrices[bone].Translation, parent.Inverse);
    }
}
