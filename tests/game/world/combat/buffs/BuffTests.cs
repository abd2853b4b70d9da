/*
 * Checks the buffs that a side carries into a mission and the reminder shown while slots are
 * empty. Assign stocks a buff and puts it in a slot, after which the tests read its effect from
 * the hero's components, from BuffManager or from the damage dealt. Stock is kept in DataStorage,
 * so assigning a buff also changes saved state.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class BuffTests
{
    [Fact]
    public void BuffsWorkOnTheirSideAndAllButTheShieldOutlastADeath() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        Assign(HeroSide.Left, BuffId.Shield, BuffId.DoubleDamage, BuffId.DoubleCoins);
        Assign(HeroSide.Right, BuffId.Shield, BuffId.NonFlammable);
        // Each side was given one shield and used it, so the shared stock is back at zero.
        Assert.Equal(0, DataStorage.LoadBuffState(BuffId.Shield).Count);
        Assert.True(arena.Right.Node.Require<FireInjuryController>().NonFlammable);
        Assert.Equal(1, arena.Right.Shooting.DamageModifier);

        arena.Right.Health.TakeDamage(105, null);
        game.Step();
        // The shield takes 100 of the 105 points and only the rest reaches the hero; used up, it
        // leaves the active buffs.
        Assert.Equal(5, arena.Right.Health.LastDamage);
        Assert.Equal([BuffId.NonFlammable], BuffManager.Instance.GetActiveBuffs(HeroSide.Right));

        arena.Left.Health.DebugKill();
        arena.Heroes.Revive(0);
        game.Step(3);
        Assert.Equal(0, arena.Left.Health.Shield01);
        Assert.Equal(2, arena.Left.Node.Require<HeroBuffController>().CoinModifier);

        arena.Right.Shooting.Disabled = true;
        Health target = arena.AddDummy(arena.Left.Position - new Vector2(3, 0));
        game.StepUntil(() => target.LastDamage > 0, "a hit");
        // A hit above the weapon's own maximum shows that the doubled damage survived the death.
        Assert.True(target.LastDamage > WeaponManager.FindWeapon(WeaponId.MachineGun).GetConfig(0).MaxDamage);
    });

    [Fact]
    public void TheHealingBuffWorksOnlyAtRest() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        Assign(HeroSide.Left, BuffId.SelfHealing);
        // The hero is already walking when his health is set to 1, so no healing from a standstill
        // can slip in.
        game.HoldKey(Key.A);
        game.Step(3);
        arena.Left.Health.Value = 1;

        arena.Hold(2, Key.A);
        Assert.Equal(1, arena.Left.Health.Value);

        game.StepSeconds(4);
        // Four seconds at rest bring 18 to 20 points on top of the 1 he had.
        Assert.InRange(arena.Left.Health.Value, 19, 21);
    });

    private static void Assign(HeroSide side, params BuffId[] buffs)
    {
        // The position in the argument list becomes the slot, starting at 0.
        foreach ((int slot, BuffId id) in buffs.Index())
        {
            // Stocked before loading, so that the copy handed to AssignBuff has one to spend.
            BuffManager.AddFreeBuffs(id, 1);
            BuffData stock = DataStorage.LoadBuffState(id);
            BuffManager.Instance.AssignBuff(ref stock, side, slot, id);
        }
    }

    [Fact]
    public void TheReminderComesAtTheLandingAndEveryHalfMinuteUntilTheSlotsAreFull() => Scenario.Run(game =>
    {
        // Saved before the arena starts, so that a single buff fills the hero's slots.
        DataStorage.SaveHeroState(DataStorage.LoadHeroState(HeroId.Rambo02) with { SlotCount = 1 });
        Arena.Start(game);
        var reminder = BuffManager.Instance.NeedsBuffAnimator!.Node.Find("Reminder")!;
        Assert.True(reminder.IsActive);
        game.StepSeconds(20);
        Assert.False(reminder.IsActive);
        // By now 31 seconds have passed since the landing, just beyond the half minute.
        game.StepSeconds(11);
        Assert.True(reminder.IsActive);

        var stock = new BuffData { Id = BuffId.DoubleCoins, Count = 1 };
        BuffManager.Instance.AssignBuff(ref stock, HeroSide.Left, slot: 0, stock.Id);
        // The next reminder would fall due within this time, but the slot is now filled.
        game.StepSeconds(30);
        Assert.False(reminder.IsActive);
    });
}
