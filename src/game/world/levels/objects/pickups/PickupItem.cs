namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Base of the things on the ground that a hero takes by walking over them.</summary>
public abstract class PickupItem : Component, ITriggerEnter, ITriggerExit
{
    public AudioClip? PickupSound;

    /// <summary>Taken from as far as the hero's reach goes, not only by stepping on it.</summary>
    public bool Suckable = true;

    /// <summary>The pool that takes the item back. Without one it is destroyed.</summary>
    public PoolId? ReturnPool;

    /// <summary>Seconds after its appearance during which the item cannot be taken.</summary>
    public float DiscoverAnimLength = 1;

    private static readonly List<PickupItem> s_Lying = [];

    // The heroes standing on it who had no need of it when they stepped on.
    private readonly List<ObjectSucker> m_Waiting = [];

    private float m_EnableTime;
    private bool m_PickedUp;
    private Action? m_EnableTrigger;

    public Collider Collider => field ??= Require<Collider>();

    /// <summary>The items out in the level, taken or not.</summary>
    public static IReadOnlyList<PickupItem> Lying => s_Lying;

    /// <summary>The collider of a hero's that takes it: his reach, or his feet for what he must step on.</summary>
    private string TakerTag => Suckable ? Tags.PickupCollider : Tags.MovementCollider;

    /// <summary>A hero has it, and it is on its way to him.</summary>
    public bool IsTaken => m_PickedUp;

    public void OnTriggerEnter(Collider other)
    {
        if (m_PickedUp || other.Node.Tag != TakerTag)
        {
            return;
        }

        var remaining = m_EnableTime + DiscoverAnimLength - Time.Now;
        if (remaining > 0)
        {
            // A trigger that is switched on again reports whoever still stands in it.
            Collider.Enabled = false;
            CallLater(m_EnableTrigger ??= EnableTrigger, remaining);
        }
        else if (other.GetInParent<ObjectSucker>() is { } sucker)
        {
            TryGiveTo(sucker);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag == TakerTag && other.GetInParent<ObjectSucker>() is { } sucker)
        {
            m_Waiting.Remove(sucker);
        }
    }

    public virtual void FlyTo(ObjectSucker sucker) => sucker.Suck(Node, ReturnPool);

    /// <summary>Only the first call counts.</summary>
    public void GiveTo(Node hero)
    {
        if (!m_PickedUp)
        {
            m_PickedUp = true;
            hero.Require<Audio>().PlaySound(PickupSound);
            OnPickedUp(hero);
        }
    }

    protected abstract bool CanBePickedUp(Node hero);

    /// <summary>Takes effect at once, while the item is still flying to the hero.</summary>
    protected abstract void OnPickedUp(Node hero);

    // A hero who stood on it with no need of it may come to need it where he stands.
    protected override void OnFrame()
    {
        for (var i = m_Waiting.Count - 1; i >= 0 && !m_PickedUp; i--)
        {
            if (m_Waiting[i].IsAlive())
            {
                TryGiveTo(m_Waiting[i]);
            }
            else
            {
                m_Waiting.RemoveAt(i);
            }
        }
    }

    protected override void OnActivate()
    {
        m_EnableTime = Time.Now;
        s_Lying.Add(this);
    }

    protected override void OnDeactivate()
    {
        s_Lying.Remove(this);
        m_Waiting.Clear();
        m_PickedUp = false;
        EnableTrigger();
    }

    private void TryGiveTo(ObjectSucker sucker)
    {
        if (!CanBePickedUp(sucker.Node))
        {
            if (!m_Waiting.Contains(sucker))
            {
                m_Waiting.Add(sucker);
            }

            return;
        }

        m_Waiting.Clear();
        FlyTo(sucker);
        GiveTo(sucker.Node);
    }

    private void EnableTrigger() => Collider.Enabled = true;
}
