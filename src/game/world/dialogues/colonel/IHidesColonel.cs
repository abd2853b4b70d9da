namespace Kestrelvane.Duskwarden.Dialogues;

/// <summary>A screen over headquarters that the colonel waits for while it is open.</summary>
public interface IHidesColonel
{
    bool HidesColonel { get; }
}
