namespace Kestrelvane.Duskwarden.UI;

/// <summary>The progress of laying a charge, with a picture for each phase reached.</summary>
public sealed class TntUI : ProgressUI
{
    public Node[] PhaseObjects = [];

    public void SetPhase(int phase)
    {
        for (var i = 0; i < PhaseObjects.Length; i++)
        {
            PhaseObjects[i].SetActive(phase >= i);
        }
    }
}
