namespace Kestrelvane.Duskwarden.UI;

/// <summary>One showing of the <see cref="ConfirmationDialog"/>. Each asker has its own, so one OK confirms one thing.</summary>
public sealed class Question : IAsyncOperation
{
    public DialogResult Result { get; private set; }

    public bool IsDone => Result != DialogResult.Unknown;

    internal void Answer(DialogResult result) => Result = IsDone ? Result : result;
}
