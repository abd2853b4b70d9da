/*
 * Holds the game's types, templates and key bindings against rules that the engine cannot enforce
 * itself. The run order is read from attributes by reflection; the other tests work inside
 * Scenario.Run, where content and scenes can be loaded. Where a rule covers many objects the test
 * gathers them all, so new content is checked without being listed here.
 */
using System.Reflection;

namespace Kestrelvane.Duskwarden.Tests;

/// <summary>What the game's types and content must keep to for the engine to serve them.</summary>
public sealed class EngineRuleTests
{
    /// <summary>
    /// Takes in the earlier type and all types derived from it in its assembly. Equal orders fail,
    /// as the comparison is strict.
    /// </summary>
    [Theory]
    [InlineData(typeof(HeroMovement), typeof(HeroesController))]
    [InlineData(typeof(MeleeCombatController), typeof(Shooting))]
    [InlineData(typeof(EnemyMovement), typeof(NavAgent))]
    [InlineData(typeof(TopDownCamera), typeof(CameraShake))]
    public void EveryKindOfOneTypeRunsBeforeAnother(Type earlier, Type later) =>
        Assert.All(earlier.Assembly.GetTypes().Where(earlier.IsAssignableFrom), kind => Assert.True(OrderOf(kind) < OrderOf(later)));

    [Fact]
    public void OnlyCoverIsOnTheDefaultLayerAndOnlyGrenadesAndShellsFall() => Scenario.Run(_ =>
    {
        // Documents with a type or marked abstract are passed over, and the rest are loaded as
        // templates. Inactive parts count too.
        var parts = Content.List("", ".yaml")
            .SelectMany(Content.IdsIn)
            .Where(id => Content.Document(id) is var document && document["type"] is null && document["abstract"] is null)
            .SelectMany(id => Content.Load<Template>(id).Prototype.GetAllInChildren<Component>(includeInactive: true))
            .ToList();

        var cover = parts.OfType<Collider>().Where(collider => collider.Node.Layer == LayerMask.IndexOf("Default"));
        // Turning the colliders into text makes a failure name the offenders.
        Assert.Empty(cover.Where(collider => collider.IsTrigger || collider.Node.Tag == Tags.DamageCollider).Select(collider => $"{collider}"));

        var falling = parts.OfType<Body>().Where(body => body.GravityScale != 0);
        Assert.All(falling, body => Assert.True(body.Get<Grenade>() != null || body.Get<BulletShell>() != null, $"{body}"));
    });

    [Fact]
    public void BulletsPassFeetPickupsAndZones() => Scenario.Run(_ =>
    {
        var passed = LayerMask.Of("MovementColliders", "PickupColliders", "Pickups", "Zones");
        foreach (var bullets in new[] { "Bullets", "EnemyBullets" })
        {
            // The masks hold one bit for each layer, so a result of 0 means that bullets meet none
            // of the four.
            Assert.Equal(0, (LayerTable.MaskFor(LayerMask.IndexOf(bullets)) & passed).Bits);
        }
    });

    [Fact]
    public void NoAssetWritesARecordBeforeTheFirstStartCountsThem() => Scenario.Run(_ =>
    {
        Scenes.Load(SceneNames.Loader);
        Assert.Empty(DataStorage.GetFiles());
    });

    [Fact]
    public void EachSidesKeysPressItsOwnButtonsOnKeyboardAndGamepad() => Scenario.Run(game =>
    {
        (string Action, Key[] Keys)[] controls =
        [
            ("LeftSkill", [Key.Q, Key.PadLeftShoulder]), ("RightSkill", [Key.Slash, Key.PadRightShoulder]),
            ("LeftFollow", [Key.E, Key.PadLeftTrigger]), ("RightFollow", [Key.Period, Key.PadRightTrigger]),
            ("LeftSupply", [Key.R]), ("RightSupply", [Key.Comma]),
        ];
        Arena.Start(game);
        foreach (var (action, keys) in controls)
        {
            // Only the first bindings are compared, and in order; an action may have more after
            // them.
            Assert.Equal(keys, Input.Bindings.Actions[action].Take(keys.Length));
            // Hidden buttons are included, since they too must carry a key cap. Only running ones
            // are checked for their side of the screen.
            var buttons = Scenes.FindAll<Button>(includeInactive: true).FindAll(button => button.Key == action);
            Assert.NotEmpty(buttons);
            Assert.All(buttons, button => Assert.NotNull(button.GetInChildren<KeyCap>(includeInactive: true)));
            Assert.All(buttons.Where(button => button.IsRunning), button =>
                Assert.Equal(action.StartsWith("Left"), button.Position.X < Screen.Width / 2));
        }
    });

    /// <summary>
    /// A type without the attribute counts as 0, so to run before such a type another needs a
    /// negative order.
    /// </summary>
    private static int OrderOf(Type type) => type.GetCustomAttribute<RunOrderAttribute>()?.Order ?? 0;
}
