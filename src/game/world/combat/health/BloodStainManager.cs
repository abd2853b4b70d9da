namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Leaves stains on the ground under hit enemies and lets them dry up.</summary>
public sealed class BloodStainManager : Component
{
    private const string k_AppearClip = "Blood stain 01";
    private const string k_VanishClip = "Blood stain 01 End";
    private const float k_WetDuration = 3;
    private const float k_VanishDuration = 3;

    public PoolId StainPool = null!;

    private readonly Queue<(Node Item, float Time)> m_Stains = new();
    private Pool? m_BloodStainPool;

    /// <summary>Places a stain whose up axis points along <paramref name="direction"/>, if the pool has one to spare.</summary>
    public void PlaceStain(Vector2 position, Vector2 direction, Vector2 scale)
    {
        if (m_BloodStainPool is not { HasAvailableItems: true })
        {
            return;
        }

        var item = m_BloodStainPool.GetItem();
        item.Position = position;
        item.LocalScale = scale;
        item.Rotation = -MathF.Atan2(direction.X, direction.Y) * Maths.Rad2Deg;
        item.Require<ClipPlayer>().Play(k_AppearClip);
        m_Stains.Enqueue((item, Time.Now));
    }

    protected override void OnFirstFrame() => m_BloodStainPool = Pool.Find(StainPool);

    protected override void OnFrame()
    {
        while (m_Stains.TryPeek(out var stain) && Time.Now > stain.Time + k_WetDuration)
        {
            m_Stains.Dequeue();
            stain.Item.Require<ClipPlayer>().Play(k_VanishClip);
            m_BloodStainPool!.ReturnItemDelayed(stain.Item, k_VanishDuration);
        }
    }
}
