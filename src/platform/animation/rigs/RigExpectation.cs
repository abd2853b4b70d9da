namespace Kestrelvane.Duskwarden.Platform;

/// <summary>What a component needs of a rig, as a chain: <c>rig.Expect(report).Animations("Walk").Events("Attack", "Shot")</c>.</summary>
public sealed class RigExpectation(Rig rig, CheckReport report)
{
    public RigExpectation Animations(params string[] names) => Require("animation", names, name => rig.FindAnimation(name) != null);

    /// <summary>The animation must be there and raise each of the events.</summary>
    public RigExpectation Events(string animation, params string[] names) => rig.FindAnimation(animation) is { } found
        ? Require($"event in '{animation}' named", names, found.HasEvent)
        : Animations(animation);

    public RigExpectation Bones(params string[] names) => Require("bone", names, rig.BoneIndices.ContainsKey);

    public RigExpectation Slots(params string[] names) => Require("slot", names, rig.SlotIndices.ContainsKey);

    /// <summary>The slot must be there and offer each of the pictures.</summary>
    public RigExpectation Attachments(string slot, params string[] names) => rig.SlotIndices.TryGetValue(slot, out var index)
        ? Require($"attachment in '{slot}' named", names, name => rig.Slots[index].IndexOf(name) != SlotData.Nothing)
        : Slots(slot);

    public RigExpectation Ik(params string[] names) => Require("IK constraint", names, rig.ConstraintIndices.ContainsKey);

    private RigExpectation Require(string kind, string[] names, Func<string, bool> exists)
    {
        foreach (var name in names)
        {
            report.Require(exists(name), $"rig '{rig.Id}' has no {kind} '{name}'");
        }

        return this;
    }
}
