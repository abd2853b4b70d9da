/*
 * Measures how much memory one process holds as missions follow each other. Measure swaps the
 * stage's frame for one that seldom draws, then plays a drawn list of sorties on the same
 * GameDriver and goes back to the menu after each. There ResidentMb is read and printed to
 * standard error, and the readings after missions 5 and 30 are returned together with the peak.
 */
using System.Diagnostics;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The autopilot plays 30 missions in one process, with headquarters between them. Memory is read at headquarters.</summary>
public static class MemoryBench
{
    private const int k_EarlyMission = 5;
    private const int k_LastMission = 30;

    /// <summary>Enough to fill the atlas as play does, in a small part of the time.</summary>
    private const int k_FramesPerPicture = 150;

    public static Figures Measure()
    {
        using var stage = new Stage();
        GameDriver game = stage.Game;
        // Taken before RunFrame is replaced, because the new delegate calls it; reading
        // game.RunFrame inside the delegate would make it call itself without end.
        Action<double> drawnFrame = game.RunFrame;
        game.RunFrame = seconds =>
        {
            if (Time.FrameCount % k_FramesPerPicture == 0)
            {
                drawnFrame(seconds);
            }
            else
            {
                Engine.Tick(seconds);
            }
        };

        game.BootToMenu();
        var figures = new Figures();
        List<MissionSetup> setups = SortieBatch.Draw(Content.LoadAll<MissionConfig>("Missions"), k_LastMission, seed: 1, medals: null, team: []);
        foreach ((int index, MissionSetup setup) in setups.Index())
        {
            MissionReport report = new Sortie(setup).Play(game);
            LevelManager.LoadMainMenu();
            game.WaitForMenu();
            game.StepSeconds(1);
            (double resident, double heap) = (ResidentMb(), GC.GetTotalMemory(forceFullCollection: false) / Figures.BytesPerMb);
            Console.Error.WriteLine($"  mission {index + 1,2}: {report.Result,-8} {resident,4:0} MB resident, {heap,4:0} MB of objects");
            // A defeat still counts as a mission played. Only Failed stops the run, and the
            // exception discards the figures gathered so far.
            if (report.Result == MissionResult.Failed)
            {
                throw new DriverException($"Mission {index + 1} failed");
            }

            if (index + 1 is k_EarlyMission or k_LastMission)
            {
                figures[$"mbAfter{index + 1}"] = resident;
            }
        }

        figures["peakMb"] = Stage.PeakMb;
        return figures;
    }

    private static double ResidentMb()
    {
        // A Process object keeps the values it has read until it is refreshed, so each reading
        // takes a new one.
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / Figures.BytesPerMb;
    }
}
