namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Proves that a player who only wants out gets back to a working headquarters from wherever the game is.</summary>
public static class WayHome
{
    private const int k_MostAttempts = 120;
    private const float k_SecondsPerAttempt = 0.5f;
    private const float k_CounterPatience = 15;

    /// <summary>The steps out of a mission that the back key does not take, the last one first.</summary>
    private static readonly string[] s_Exits = ["Leave", "Retreat"];

    /// <param name="byMouse">Clicks the buttons that the back key stands for, in place of pressing it.</param>
    public static void Walk(GameDriver game, bool byMouse)
    {
        game.Step();
        for (int attempt = 0; !IsHome(game); attempt++)
        {
            if (attempt == k_MostAttempts)
            {
                throw new DriverException($"There is no way out by {(byMouse ? "mouse" : "keys")}");
            }

            StepBack(game, byMouse);
            game.StepSeconds(k_SecondsPerAttempt);
        }

        game.StepUntil(AreCountersRunning, "the counters of coins and gems to run", k_CounterPatience);
    }

    public static bool LeadsBack(Pressable control) =>
        control.Key == "Back" || control.Get<ClickButtonOnBackPressed>() is not null || control.GetInChildren<KeyCap>()?.Key == "Back";

    private static bool IsHome(GameDriver game) =>
        Scenes.ActiveName == SceneNames.MainMenu && Time.Scale == 1 && !MainMenuScreen.Instance.IsSomeScreenOpen
        && game.ClickableButtons().Contains(MainMenuScreen.Instance.TeamButton);

    private static bool AreCountersRunning() => CurrencyManager.Instance is var purse
        && (purse.AnimatedCoinCount == purse.CoinCount || purse.CoinAnimSpeed > 0)
        && (purse.AnimatedShareCount == purse.GemCount || purse.ShareAnimSpeed > 0);

    private static void StepBack(GameDriver game, bool byMouse)
    {
        List<Pressable> controls = game.ClickableButtons();
        Pressable? exit = s_Exits.SelectMany(name => controls.Where(control => control.Node.Name == name)).FirstOrDefault();
        exit ??= byMouse ? controls.FindLast(LeadsBack) ?? controls.FindLast(control => control.Key == "Confirm") : null;
        if (exit is not null)
        {
            game.ClickAt(UiSystem.FindClickPoint(exit)!.Value);
        }
        else if (byMouse)
        {
            game.ClickAt(Screen.Size / 2);
        }
        else
        {
            game.PressKey(controls.Exists(LeadsBack) ? Key.Escape : Key.Enter);
        }
    }
}
