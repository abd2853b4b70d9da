/*
 * Pays out the box configured for the boss that BossFight identified, then shows it dropping and
 * opening. Present claims the box first, waits out the death, and runs Drop and Open one after the
 * other; with no box, only the wait remains.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>The reward box that a fallen boss leaves behind.</summary>
internal static class BossReward
{
    private const float k_DeathThroes = 6.5f;
    private const float k_PauseBeforeOpening = 0.5f;
    private const float k_ViewSize = 8;
    private const float k_CameraSmoothTime = 1;

    public static Routine Present(BossFight fight)
    {
        var game = Game.Instance;
        // BossId stays null until ReadProgress has found a boss with an id, and then there is no
        // box.
        var box = fight.BossId is { } boss ? game.ResearchLevelManager.FindCurrentLevelConfig(boss)?.BoxLoot : null;
        if (box != null)
        {
            // Granted before the show, which the player may quit; the counters wait for the box to open.
            BoxUtils.Claim(box);
            game.CurrencyManager.CoinAnimSpeed = 0;
            game.CurrencyManager.ShareAnimSpeed = 0;
        }

        yield return Wait.Seconds(k_DeathThroes);
        if (box != null)
        {
            // The position is read after the wait; if the boss node is gone by then, BossPosition
            // gives the last one it stored.
            yield return Wait.For(Drop(game, box, fight.BossPosition));
            yield return Wait.For(Open(box));
        }
    }

    private static Routine Drop(Game game, BoxLootConfig box, Vector2 position)
    {
        var template = box.BoxType == BoxType.ExtraBox ? game.SharedPrefabs.BossBoxExtra : game.SharedPrefabs.BossBoxBuffs;
        var animation = template.Instantiate(position).GetInChildren<ClipPlayer>()!;
        game.AudioManager.Play(AudioManager.SoundId.Magic);
        game.TopDownCamera.ForceTarget(position + Vector2.UnitY, k_ViewSize);
        game.TopDownCamera.UseUnscaledTime = true;
        game.TopDownCamera.SmoothTime = k_CameraSmoothTime;
        // Holds Present back until the drop animation ends, so the opening screen can't cover it.
        yield return Wait.While(() => animation.IsPlaying);
        yield return Wait.Seconds(k_PauseBeforeOpening);
    }

    private static Routine Open(BoxLootConfig box)
    {
        var screen = BoxOpeningUI.Instance;
        if (box.BoxType == BoxType.ExtraBox)
        {
            screen.ShowExtraBox(box);
        }
        else
        {
            screen.ShowItemsBox(box);
        }

        // Present's routine ends only once the screen has closed.
        yield return Wait.While(() => screen.IsShowing);
    }
}
