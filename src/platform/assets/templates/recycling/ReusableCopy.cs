namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A copy of a template that reuses its copies: its parts by number, which let it live again once it has been destroyed whole.</summary>
internal sealed class ReusableCopy(TemplatePlan plan, TemplateInstance parts)
{
    public TemplateInstance Parts => parts;

    /// <summary>The game time of its last destruction.</summary>
    public double DiedAt { get; private set; }

    /// <summary>Every node and component of the plan is alive, and still where the plan put it.</summary>
    public bool IsWhole => plan.IsWhole(parts);

    public void Keep()
    {
        DiedAt = Time.ExactNow;
        plan.Keep(this);
    }
}
