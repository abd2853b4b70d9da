namespace Kestrelvane.Duskwarden.Core;

/// <summary>Applies the stored volumes when its scene starts.</summary>
public sealed class ApplyOptionsOnStart : Component
{
    protected override void OnFirstFrame() => Options.UpdateMixer();
}
