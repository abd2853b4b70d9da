namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Works the prestige axis and its rewards as a player does.</summary>
public static class PrestigeClicks
{
    private const float k_SettleSeconds = 1.5f;
    private const float k_WheelSeconds = 0.3f;

    /// <summary>Scrolls the open axis to the reward at a threshold, and clicks it.</summary>
    public static void ClickReward(this GameDriver game, int medals)
    {
        var slot = Scenes.Find<PrestigeAxisUI>()!.Slots.Single(slot => slot.MedalCountTextPro.Text == $"{medals}");
        game.StepSeconds(k_SettleSeconds);
        for (var turns = 0; turns < medals && !game.ClickableButtons().Contains(slot.ClaimButton); turns++)
        {
            game.TurnWheel(Screen.Size / 2, 4 * MathF.Sign(Screen.Size.X / 2 - slot.Flag.Position.X));
            game.StepSeconds(k_WheelSeconds);
        }

        game.Click(slot.ClaimButton);
    }

    /// <summary>Clicks away the celebration that is queued or on screen.</summary>
    public static void EndCelebration(this GameDriver game)
    {
        game.StepSeconds(k_SettleSeconds);
        game.Click("Show/Continue");
        game.StepUntil(() => !UnlockAndLevelUpInfoUI.Instance.IsPlaying, "the celebration to end");
    }
}
