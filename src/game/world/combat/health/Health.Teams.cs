/*
 * Sorts a Health into its team when it is created and keeps the enemy registry in step. OnCreate
 * calls JoinHeroes or JoinEnemies, OnReady registers an enemy as active, and Unregister runs on
 * death and again on destruction.
 */
namespace Kestrelvane.Duskwarden.Combat;

// Which side it is on, and the registries that go with that.
public sealed partial class Health
{

    public bool IsEnemy(Team team) => team != Team;

    public void ChangeTeam(Team team) => Team = team;

    /// <summary>Takes an enemy out of the enemy registry.</summary>
    public void Unregister()
    {
        if (Team == Team.Npc)
        {
            Enemies?.UnregisterEnemy(Node);
        }
    }

    public void OnReady()
    {
        if (Team == Team.Npc)
        {
            Enemies?.AddToActiveEnemies(Node);
        }
    }

    private void JoinHeroes()
    {
        Team = Team.HeroesAndHostages;
        s_HeroesAndHostages.Add(this);
        if (!MissionScene.Exists)
        {
            return;
        }

        if (Get<HeroIdHolder>() is { } holder)
        {
            InitialValue = MissionScene.Instance.HeroManager.GetInitialHp(holder.Hero);
        }

        // Comes after the hero's own value so that it overrides it; OnCreate copies InitialValue
        // into Value and MaxValue only once this method returns.
        if (MissionScene.Instance.IsMultiplayer)
        {
            InitialValue = CombatBalance.Current.MultiplayerHitPoints;
        }
    }

    private void JoinEnemies()
    {
        Team = Team.Npc;
        if (Get<EnemyIdHolder>() is { } holder)
        {
            EnemyId = holder.Enemy;
            // Listeners can already read Team and EnemyId, but Value and MaxValue are not filled
            // yet.
            EnemyCreated?.Invoke(this);
            var research = ResearchLevelManager.Instance.FindCurrentLevelConfig(holder.Enemy);
            m_CriticalDamageProbability = research?.CriticalDamageProbability ?? 0;
        }
    }
}
