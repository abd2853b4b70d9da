namespace Kestrelvane.Duskwarden.UI;

/// <summary>How screens bind their buttons when they become active, and unbind them when they stop being so.</summary>
public static class ButtonExtensions
{
    /// <summary>A handler that is bound already is not bound twice.</summary>
    public static void AddClickListener(this Button button, Action call) => button.Clicked.Add(call);

    public static void RemoveClickListener(this Button? button, Action call) => button.OrNull()?.Clicked.Remove(call);
}
