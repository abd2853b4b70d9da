namespace Kestrelvane.Duskwarden.Dialogues;

/// <summary>Walks through a recording one physics step at a time, saying what each step asks of the two heroes.</summary>
public sealed class RecordingCursor(GameplayRecording recording)
{
    private int m_Idx;
    private int m_CheckPointIdx;

    public bool Finished => m_Idx >= recording.StepCount;

    /// <summary>The next step: the directions, and the places to put the heroes first when a checkpoint falls on it.</summary>
    public RecordedStep Next()
    {
        (Vector2 Left, Vector2 Right)? checkPoint = null;

        // A recording short of checkpoints walks on from where the heroes are rather than failing the intro.
        if (m_Idx % GameplayRecording.CheckPointPeriod == 0 && m_CheckPointIdx < recording.LeftCheckPoints.Count
            && m_CheckPointIdx < recording.RightCheckPoints.Count)
        {
            checkPoint = (recording.LeftCheckPoints[m_CheckPointIdx], recording.RightCheckPoints[m_CheckPointIdx]);
            m_CheckPointIdx++;
        }

        var step = new RecordedStep(recording.LeftDirs[m_Idx], recording.RightDirs[m_Idx], checkPoint);
        m_Idx++;
        return step;
    }
}
